using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.Overlays;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// Draws the network's banners: a marked strip per banner view at its position, sized in screen
/// pixels and so scaled to the canvas, on while the view is shown and loaded. It lies above the
/// game's panels and below the full-screen overlays, and only the strips take clicks.
/// </summary>
public sealed class BannerLayer : Behaviour
{
    /// <summary>Over the panels (10), their loading overlays (40) and popups; under <see cref="ServiceOverlay.SortOrder"/>.</summary>
    public const int SortOrder = 900;

    public const string LayerName = "BannerLayer";
    public const string StripName = "BannerStrip";

    private static readonly Color Face = Color.FromHex("#FFF4D6");
    private static readonly Color Mark = Color.FromHex("#E67E22");
    private static readonly Color Ink = Color.FromHex("#1E272E");

    private readonly List<BannerView> _views = [];
    private readonly List<UiButton> _strips = [];
    private UiCanvas _canvas = null!;

    /// <summary>The strip drawn for <paramref name="view"/>, or null once the view is destroyed.</summary>
    public UiButton? StripOf(BannerView view)
    {
        var index = _views.IndexOf(view);
        return index < 0 ? null : _strips[index];
    }

    internal static BannerLayer Open(Runtime runtime)
    {
        var canvas = UiBuilder.Canvas(runtime, LayerName, SortOrder);
        canvas.Owner.KeepAcrossScenes();
        var layer = canvas.Owner.AddComponent<BannerLayer>();
        layer._canvas = canvas;
        return layer;
    }

    internal void Add(BannerView view)
    {
        var strip = UiBuilder.Button<UiButton>(_canvas.Transform, StripName, UiPlace.At(Anchor(view.Position)).Pivoted(Anchor(view.Position)), ServiceOverlaySprites.Card, Face);
        var t = strip.Transform;
        var tag = UiBuilder.Image(t, "Tag", UiPlace.At(UiAnchor.Left, new Vector2(8f, 0f)).Sized(150f, 44f).Pivoted(UiAnchor.Left), ServiceOverlaySprites.Card, Mark);
        UiBuilder.Text(tag.Transform, "Mark", UiPlace.Fill, "TEST AD", ServiceOverlayLook.Label(26f, Color.White, bold: true));
        UiBuilder.Text(t, "Size", UiPlace.Inset(new UiBorder(170f, 0f, 12f, 0f)), $"Banner {view.Size.Width} x {view.Size.Height}",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, Ink));
        strip.Clicked += view.ReportClicked;
        strip.Owner.SetActive(false);
        _views.Add(view);
        _strips.Add(strip);
    }

    protected override void OnLateFrame()
    {
        var scale = _canvas.ScaleFactor;
        var fit = _canvas.Rect.Width;
        for (var i = _views.Count - 1; i >= 0; i--)
        {
            var view = _views[i];
            var strip = _strips[i];
            if (view.IsDestroyed)
            {
                strip.Owner.Destroy();
                _views.RemoveAt(i);
                _strips.RemoveAt(i);
                continue;
            }
            var shown = view.IsVisible && view.IsLoaded;
            if (strip.Owner.ActiveSelf != shown)
            {
                strip.Owner.SetActive(shown);
            }
            if (shown)
            {
                strip.Rect.SizeDelta = CanvasSize(view.Size, scale, fit);
            }
        }
    }

    /// <summary>The banner's screen pixels in canvas units, shrunk to the canvas width when wider.</summary>
    private static Vector2 CanvasSize(AdSize size, float scale, float canvasWidth)
    {
        var pixels = new Vector2(size.Width, size.Height) / (scale > 0f ? scale : 1f);
        return pixels.X > canvasWidth && canvasWidth > 0f ? pixels * (canvasWidth / pixels.X) : pixels;
    }

    private static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => UiAnchor.Top,
        AdPosition.Bottom => UiAnchor.Bottom,
        AdPosition.TopLeft => UiAnchor.TopLeft,
        AdPosition.TopRight => UiAnchor.TopRight,
        AdPosition.BottomLeft => UiAnchor.BottomLeft,
        AdPosition.BottomRight => UiAnchor.BottomRight,
        _ => UiAnchor.Center,
    };
}
