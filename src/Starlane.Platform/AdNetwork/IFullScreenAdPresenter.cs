namespace Starlane.Platform.AdNetwork;

/// <summary>
/// Puts a full-screen ad in front of the player: the window's overlay, or a stand-in. It
/// reports back through the presentation: opened, countdown ended, clicked, closed.
/// </summary>
public interface IFullScreenAdPresenter
{
    void Present(FullScreenPresentation presentation);
}
