using Starlane.Engine.Core;
using Starlane.Engine.Tasks;

namespace Starlane.Platform.AdNetwork;

/// <summary>
/// The presenter until the window's overlay takes over: the ad opens on the next frame, counts
/// down in real time (the game's time scale does not hold it up) and closes itself at the end.
/// </summary>
public sealed class AutoClosingAdPresenter(Runtime runtime) : IFullScreenAdPresenter
{
    public void Present(FullScreenPresentation presentation) => runtime.Tasks.Forget(RunAsync(presentation));

    private async Task RunAsync(FullScreenPresentation presentation)
    {
        await runtime.Tasks.NextFrame();
        presentation.ReportOpened();
        await runtime.Tasks.Delay(presentation.CountdownSeconds, TimeKind.Real);
        presentation.ReportCountdownEnded();
        presentation.ReportClosed();
    }
}
