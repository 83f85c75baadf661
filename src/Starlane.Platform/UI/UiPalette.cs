using Starlane.Engine.Drawing;

namespace Starlane.Platform.UI;

/// <summary>
/// The colours of everything drawn on the UI, so that the game's panels, the SDK's screens and
/// the services' overlays look like one product: dark translucent cards with a thin cyan edge,
/// gold and cyan accents.
/// </summary>
public static class UiPalette
{
    public static readonly Color Card = new(0.05f, 0.07f, 0.13f, 0.88f);
    public static readonly Color CardEdge = new(0.24f, 0.86f, 1f, 0.55f);
    public static readonly Color Dim = new(0f, 0.01f, 0.04f, 0.6f);
    public static readonly Color Backdrop = new(0.02f, 0.03f, 0.08f, 1f);
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color Cyan = Color.FromHex("#3DE0FF");
    public static readonly Color Danger = Color.FromHex("#FF5A6E");
    public static readonly Color Text = new(0.94f, 0.96f, 1f);
    public static readonly Color MutedText = new(0.62f, 0.7f, 0.82f);
    public static readonly Color Track = new(1f, 1f, 1f, 0.14f);
}
