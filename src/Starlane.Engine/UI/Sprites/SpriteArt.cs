namespace Starlane.Engine.UI.Sprites;

/// <summary>One picture drawn for the atlas: its resource folder, its name, its pixels and its 9-slice edges.</summary>
public sealed record SpriteArt(string Folder, string Name, PixelCanvas Pixels, UiBorder Border = default)
{
    public string Path => Folder + Name;
}
