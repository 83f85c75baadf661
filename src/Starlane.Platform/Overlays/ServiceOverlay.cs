using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Platform.UI;

namespace Starlane.Platform.Overlays;

/// <summary>
/// A full-screen layer a stand-in service (an offerwall, a test ad) draws its card on. It lies
/// over every game canvas and its dim blocker catches every touch, so nothing under it reacts
/// while it is up. It is kept across scenes and destroyed when closed; Escape presses its
/// front-most close control as it does a panel's.
/// </summary>
public sealed class ServiceOverlay
{
    /// <summary>Above the game's panels (10) and their loading overlays (40), with room for the game to grow.</summary>
    public const int SortOrder = 1000;

    public const string BlockerName = "Blocker";

    private readonly SceneObject _root;

    private ServiceOverlay(UiCanvas canvas)
    {
        Canvas = canvas;
        _root = canvas.Owner;
    }

    /// <summary>The layer's canvas; the whole screen, in the game's portrait reference pixels.</summary>
    public UiCanvas Canvas { get; }

    /// <summary>Where to build the layer's content: the whole screen, over the blocker.</summary>
    public Transform Screen => Canvas.Transform;

    public bool IsOpen => !_root.IsDestroyed;

    /// <summary>Whether a service overlay is up in <paramref name="runtime"/>: a canvas at the layer's order or above is on screen.</summary>
    public static bool IsAnyOpen(Runtime runtime)
    {
        var canvases = UiSystem.Of(runtime).Canvases;
        return canvases.Count > 0 && canvases[^1].SortOrder >= SortOrder;
    }

    /// <summary>Opens a layer named <paramref name="name"/> dimming the game with <paramref name="dim"/> (the look's dim unless given).</summary>
    public static ServiceOverlay Open(Runtime runtime, string name, Color? dim = null)
    {
        var canvas = UiBuilder.Canvas(runtime, name, SortOrder);
        UiBuilder.Blocker(canvas.Transform, BlockerName, dim ?? ServiceOverlayLook.Dim);
        canvas.Owner.KeepAcrossScenes();
        DesktopKeys.Ensure(runtime);
        return new ServiceOverlay(canvas);
    }

    /// <summary>Takes the layer and all on it off the screen; closing a closed one does nothing.</summary>
    public void Close()
    {
        if (IsOpen)
        {
            _root.Destroy();
        }
    }
}
