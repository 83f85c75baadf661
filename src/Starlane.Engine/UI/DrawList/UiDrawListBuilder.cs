/*
 * Walks the frame's entries in order and appends the matching commands, so entry order becomes
 * drawing order. Clip entries are copied across directly, while other entries go through EmitNode,
 * where a visible graphic emits its own commands.
 */
using Starlane.Engine.UI.Layout;

namespace Starlane.Engine.UI.DrawList;

/// <summary>Turns a laid-out frame into draw commands, skipping what is invisible or clipped away.</summary>
internal static class UiDrawListBuilder
{
    public static void Build(List<UiFrameEntry> entries, UiDrawList list)
    {
        list.Clear();
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            switch (entry.Kind)
            {
                case UiFrameEntryKind.PushClip:
                {
                    // The reference points into the list's buffer, which a later Add may replace
                    // when it grows, so it is filled in at once.
                    ref var push = ref list.Add(UiDrawKind.PushClip);
                    push.Rect = entry.Clip;
                    break;
                }
                case UiFrameEntryKind.PopClip:
                {
                    ref var pop = ref list.Add(UiDrawKind.PopClip);
                    pop.Rect = entry.Clip;
                    pop.RestoreClip = entry.RestoreClip;
                    break;
                }
                default:
                    EmitNode(entry, list);
                    break;
            }
        }
        // Runs last because it counts clip depth from the first command on; Clear has already
        // reset the cover to -1.
        list.FindCover();
    }

    private static void EmitNode(in UiFrameEntry entry, UiDrawList list)
    {
        var node = entry.Node!;
        if (node.Graphic is not { IsActiveAndEnabled: true } graphic || node.PlacedAlpha <= 0f)
        {
            return;
        }
        var placed = node.Placed;
        // Only a node wholly outside its clip is dropped; a partly covered one is emitted and left
        // to the scissor.
        if (node.PlacedHasClip && !node.PlacedClip.Overlaps(placed.WorldRect))
        {
            return;
        }
        graphic.Emit(list, placed, node.PlacedAlpha);
    }
}
