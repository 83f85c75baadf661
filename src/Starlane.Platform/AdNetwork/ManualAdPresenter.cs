namespace Starlane.Platform.AdNetwork;

/// <summary>A presenter that a test drives by hand: it only keeps what it was given to present.</summary>
public sealed class ManualAdPresenter : IFullScreenAdPresenter
{
    private readonly List<FullScreenPresentation> _presented = [];

    public IReadOnlyList<FullScreenPresentation> Presented => _presented;

    /// <summary>The presentation handed over last.</summary>
    public FullScreenPresentation Current => _presented.Count > 0 ? _presented[^1] : throw new InvalidOperationException("Nothing has been presented.");

    public void Present(FullScreenPresentation presentation) => _presented.Add(presentation);

    /// <summary>The player watches the current ad to its end and closes it.</summary>
    public void WatchAndClose()
    {
        Current.ReportOpened();
        Current.ReportCountdownEnded();
        Current.ReportClosed();
    }
}
