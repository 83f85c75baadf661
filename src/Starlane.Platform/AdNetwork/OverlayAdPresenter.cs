using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Platform.Overlays;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// Full-screen ads drawn in the window: each presentation gets a <see cref="TestAdScreen"/> on a
/// nearly opaque <see cref="ServiceOverlay"/>, so the game is covered and takes no click.
/// </summary>
public sealed class OverlayAdPresenter(Runtime runtime) : IFullScreenAdPresenter
{
    public const string OverlayName = "TestAdOverlay";

    /// <summary>Darker than the offerwall's dim: a full-screen ad hides the game rather than dims it.</summary>
    public static readonly Color Cover = new(0.01f, 0.02f, 0.05f, 0.94f);

    /// <summary>The screen of the ad on screen now, if any.</summary>
    public TestAdScreen? Current { get; private set; }

    public void Present(FullScreenPresentation presentation)
    {
        var overlay = ServiceOverlay.Open(runtime, OverlayName, Cover);
        Current = TestAdScreen.Build(overlay, presentation);
    }
}
