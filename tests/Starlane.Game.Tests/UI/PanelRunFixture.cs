using Korvel.Modules;
using Starlane.Engine.Input;

namespace Starlane.Game.Tests.UI;

/// <summary>A headless run with the game's panels and desktop keys on top, and a fake ads provider.</summary>
internal sealed class PanelRunFixture : IDisposable
{
    public PanelRunFixture(RigSetup? setup = null)
    {
        Rig = new RunRig(setup);
        KorvelSupport.korvelAds = Ads;
        GameInstaller.InstallResources(Rig.Runtime);
        Manager = GameScene.BuildInterface(Rig.Runtime);
        Rig.Host.Step(RunRig.Dt);
        // The start-up loading panel covers the screen until it is ended, as the ads manager will.
        Manager.HideUILoading(null);
        Rig.Run(0.2f);
    }

    public RunRig Rig { get; }

    public FakeAds Ads { get; } = new();

    public PanelManager Manager { get; }

    public GameManager Game => Rig.Game;

    public T Show<T>() where T : BasePanel
    {
        Manager.ShowPanel(typeof(T).Name);
        return Manager.Get<T>(typeof(T).Name)!;
    }

    public void Run(float seconds) => Rig.Run(seconds);

    /// <summary>Runs one frame with these touches, then none.</summary>
    public void Frame(params Touch[] touches) => Rig.Input.Frame(touches);

    public void Dispose() => Rig.Dispose();
}
