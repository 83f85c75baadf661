using System.Numerics;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.Events;

/// <summary>
/// Finds the topmost raycast target under a point: the frame is walked from the front (last
/// drawn) back. Targets in groups that let touches through, outside their clip, on canvases
/// without an enabled raycaster, or hidden since the layout pass are passed over.
/// </summary>
internal static class UiHitTest
{
    public static UiGraphic? Topmost(List<UiFrameEntry> entries, Vector2 point)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Kind != UiFrameEntryKind.Node)
            {
                continue;
            }
            var node = entry.Node!;
            if (node.Graphic is not { RaycastTarget: true, IsActiveAndEnabled: true } graphic || !node.PlacedBlocksRaycasts)
            {
                continue;
            }
            if (!entry.Canvas.ReceivesPointer || !node.Placed.WorldRect.Contains(point))
            {
                continue;
            }
            if (node.PlacedHasClip && !node.PlacedClip.Contains(point))
            {
                continue;
            }
            return graphic;
        }
        return null;
    }
}
