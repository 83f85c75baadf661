namespace Starlane.Engine.UI.DrawList;

public enum UiDrawKind
{
    /// <summary>A sprite (or a plain colour when there is no texture), possibly 9-sliced or radially filled.</summary>
    Quad,

    /// <summary>One line of text at its final place.</summary>
    Text,

    /// <summary>Start clipping to a scissor rectangle (already intersected with any enclosing one).</summary>
    PushClip,

    /// <summary>End the innermost clip; restore the enclosing one when there is one.</summary>
    PopClip,

    /// <summary>A 3D model rendered through the preview's own camera into a rectangle.</summary>
    ModelPreview,

    /// <summary>A whole texture (or a part of it) stretched over a rectangle.</summary>
    RawTexture,
}
