using System.Numerics;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.AdNetwork;

namespace Starlane.Game;

/// <summary>
/// The foot of a panel kept clear of controls for the bottom banner, in canvas units. The banner
/// keeps its pixel size while the canvas scales with the window, so the smaller the window the
/// more canvas it covers; where it would be wider than the canvas it is shrunk to the canvas
/// width. The window letter-boxes the picture to the canvas's portrait shape, so the canvas is
/// always the reference width across, and the banner never stands taller than that width times
/// its own height over width, at any window size.
/// </summary>
public static class BannerClearance
{
    /// <summary>Room between the tallest banner and the lowest control.</summary>
    public const float Gap = 20f;

    /// <summary>The tallest the game's banner stands on the canvas.</summary>
    public static readonly float BannerHeight = UiCanvas.DefaultReferenceResolution.X * AdSize.Banner.Height / AdSize.Banner.Width;

    /// <summary>The band at the canvas's foot that no control reaches into.</summary>
    public static readonly float Height = BannerHeight + Gap;

    /// <summary>
    /// Pinned at the panel's foot, <paramref name="x"/> from its middle, with the rectangle's
    /// bottom edge <paramref name="rise"/> above the band the banner may cover.
    /// </summary>
    public static UiPlace OnFoot(float x, float rise = 0f) =>
        UiPlace.At(UiAnchor.Bottom, new Vector2(x, Height + rise)).Pivoted(UiAnchor.Bottom);
}
