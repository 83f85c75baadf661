namespace Starlane.Platform.Offerwalls;

/// <summary>A placement of the desktop placement offerwall; the service does the work.</summary>
internal sealed class DesktopOfferwallPlacement(DesktopPlacementOfferwall service, string name) : IOfferwallPlacement
{
    public string Name { get; } = name;

    public bool IsContentAvailable { get; set; }

    public void RequestContent() => service.Request(this);

    public void ShowContent() => service.Show(this);
}
