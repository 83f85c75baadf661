using Starlane.Engine.Tasks;

namespace Starlane.Platform.Offerwalls;

/// <summary>
/// An offerwall with no window: tests take an offer or close it by hand. Made with frame tasks,
/// it closes itself one frame after opening, so a run without an overlay never waits on it.
/// </summary>
public sealed class HeadlessOfferwallPresenter : IOfferwallPresenter
{
    private readonly FrameTasks? _closeOn;
    private Action<OfferwallOffer?>? _dismissed;
    private int _opening;

    public HeadlessOfferwallPresenter(FrameTasks? closesItselfOn = null) => _closeOn = closesItselfOn;

    public OfferwallSheet? Current { get; private set; }

    public bool IsOpen => Current is not null;

    public int TimesOpened { get; private set; }

    public void Open(OfferwallSheet sheet, Action<OfferwallOffer?> dismissed)
    {
        if (IsOpen)
        {
            Close();
        }
        Current = sheet;
        _dismissed = dismissed;
        TimesOpened++;
        if (_closeOn is not null)
        {
            _closeOn.Forget(CloseNextFrame(_closeOn, ++_opening));
        }
    }

    public void Close() => Dismiss(null);

    public void TakeOffer(int index)
    {
        var sheet = Current ?? throw new InvalidOperationException("No offerwall is open.");
        Dismiss(sheet.Offers[index]);
    }

    private void Dismiss(OfferwallOffer? taken)
    {
        var dismissed = _dismissed;
        Current = null;
        _dismissed = null;
        dismissed?.Invoke(taken);
    }

    private async Task CloseNextFrame(FrameTasks tasks, int opening)
    {
        await tasks.NextFrame();
        // Only the sheet this wait was started for; a newer one waits for its own frame.
        if (opening == _opening && IsOpen)
        {
            Close();
        }
    }
}
