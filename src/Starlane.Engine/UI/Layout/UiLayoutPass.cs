using Starlane.Engine.Core;

namespace Starlane.Engine.UI.Layout;

/// <summary>
/// Places every visible rectangle of every canvas, from the canvas down in sibling order, and
/// records the result as the frame's ordered entries. Along the way it multiplies group alphas,
/// combines group interactable and raycast-blocking flags, arranges layout groups and
/// intersects clip rectangles. The hit test and the draw list both read the entries.
/// </summary>
internal sealed class UiLayoutPass
{
    private readonly List<UiFrameEntry> _entries = [];

    public List<UiFrameEntry> Entries => _entries;

    public void Run(IReadOnlyList<UiCanvas> canvases)
    {
        _entries.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled)
            {
                continue;
            }
            var root = canvas.Rect;
            var placed = canvas.ScreenPlacement();
            root.MirrorRootToTransform(placed);
            Visit(canvas, root, placed, new State(1f, true, true, default, false));
        }
    }

    private void Visit(UiCanvas canvas, UiRect node, in UiPlacement placed, State state)
    {
        node.Placed = placed;
        if (node.Group is { IsActiveAndEnabled: true } group)
        {
            state = state with
            {
                Alpha = state.Alpha * group.Alpha,
                Interactable = state.Interactable && group.Interactable,
                BlocksRaycasts = state.BlocksRaycasts && group.BlocksRaycasts,
            };
        }
        node.PlacedAlpha = state.Alpha;
        node.PlacedInteractable = state.Interactable;
        node.PlacedBlocksRaycasts = state.BlocksRaycasts;
        node.PlacedClip = state.Clip;
        node.PlacedHasClip = state.HasClip;
        _entries.Add(new UiFrameEntry(UiFrameEntryKind.Node, node, canvas, state.Clip, state.HasClip));

        var children = node.Transform.Children;
        if (children.Count == 0)
        {
            return;
        }
        var outer = state;
        var clips = node.Mask is { IsActiveAndEnabled: true };
        if (clips)
        {
            var rect = placed.WorldRect;
            state = state with { Clip = state.HasClip ? state.Clip.Intersect(rect) : rect, HasClip = true };
            _entries.Add(new UiFrameEntry(UiFrameEntryKind.PushClip, node, canvas, state.Clip, outer.HasClip));
        }
        if (node.Layout is { IsActiveAndEnabled: true } layout)
        {
            layout.Arrange(placed);
        }
        for (var i = 0; i < children.Count; i++)
        {
            var owner = children[i].Owner;
            if (!owner.ActiveSelf)
            {
                continue;
            }
            var child = owner.GetComponent<UiRect>();
            // A nested canvas draws on its own, at its own sort order.
            if (child is null || child.Canvas is { Enabled: true })
            {
                continue;
            }
            var childPlaced = child.Place(placed);
            child.MirrorToTransform(childPlaced, placed);
            Visit(canvas, child, childPlaced, state);
        }
        if (clips)
        {
            _entries.Add(new UiFrameEntry(UiFrameEntryKind.PopClip, node, canvas, outer.Clip, outer.HasClip));
        }
    }

    private readonly record struct State(float Alpha, bool Interactable, bool BlocksRaycasts, RectF Clip, bool HasClip);
}
