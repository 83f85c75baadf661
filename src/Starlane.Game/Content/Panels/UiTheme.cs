namespace Starlane.Game;

/// <summary>The text sizes of the game's panels; their colours are the shared <see cref="Starlane.Platform.UI.UiPalette"/>.</summary>
public static class UiTheme
{
    public const float TitleSize = 84f;
    public const float LabelSize = 48f;
    public const float SmallSize = 36f;
}
