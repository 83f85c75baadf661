namespace Starlane.Game.Tests.UI;

/// <summary>A panel that counts its refreshes.</summary>
internal sealed class ProbePanel : BasePanel
{
    public int SetDataCount { get; private set; }

    protected override void SetData()
    {
        SetDataCount++;
        base.SetData();
    }
}
