namespace Starlane.Engine.UI.Sprites;

/// <summary>One picture drawn for the atlas: its name, its pixels, its 9-slice edges and the resource folder it is found under.</summary>
public sealed record SpriteArt(string Name, PixelCanvas Pixels, UiBorder Border = default, string Folder = SpriteNames.Folder)
{
    public string Path => Folder + Name;
}
