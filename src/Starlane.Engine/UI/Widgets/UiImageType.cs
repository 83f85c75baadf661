namespace Starlane.Engine.UI.Widgets;

public enum UiImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-sliced: the sprite's border edges keep their size, the rest stretches.</summary>
    Sliced,

    /// <summary>Only a part is shown, by <see cref="UiImage.FillAmount"/>.</summary>
    Filled,
}
