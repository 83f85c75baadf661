/*
 * Tags frame entries; hit testing skips all but nodes.
 */
namespace Starlane.Engine.UI.Layout;

internal enum UiFrameEntryKind
{
    Node,
    /// <summary>
    /// Follows the mask's own node, before its children.
    /// </summary>
    PushClip,
    PopClip,
}
