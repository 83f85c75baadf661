namespace Starlane.Engine.UI.DrawList;

/// <summary>A texture the UI can draw: the sprite atlas, or a picture handed in from outside (an ad's image).</summary>
public interface IUiTexture
{
    int Width { get; }

    int Height { get; }
}
