using Starlane.Platform.Offerwalls;

namespace Starlane.Game.Tests.Support;

/// <summary>An offerwall that opens and is never dismissed, as when the player leaves it up.</summary>
internal sealed class NeverClosingPresenter : IOfferwallPresenter
{
    public bool IsOpen { get; private set; }

    public void Open(OfferwallSheet sheet, Action<OfferwallOffer?> dismissed) => IsOpen = true;
}
