using System.Numerics;
using Korvel.Modules;
using Starlane.Engine.Input;
using Starlane.Engine.Resources;
using Starlane.Game.Tests.Run;

namespace Starlane.Game.Tests.UI;

/// <summary>A headless run with the panel manager of the game on top and a recording ads provider.</summary>
internal sealed class PanelRunFixture : IDisposable
{
    public PanelRunFixture(RigSetup? setup = null)
    {
        Rig = new RunRig(setup);
        KorvelSupport.korvelAds = Ads;
        PanelTemplates.Install(Rig.Runtime);
        Manager = Rig.Runtime.Templates.Instantiate<PanelManager>(Rig.Runtime.Resources.Load<Template>(PanelManagerTemplate.Name)!);
        Rig.Host.Step(RunRig.Dt);
        // The start-up loading panel covers the screen until it is ended, as the ads manager will.
        Manager.HideUILoading(null);
        Rig.Run(0.2f);
    }

    public RunRig Rig { get; }

    public RecordingAds Ads { get; } = new();

    public PanelManager Manager { get; }

    public GameManager Game => Rig.Game;

    public T Show<T>() where T : BasePanel
    {
        Manager.ShowPanel(typeof(T).Name);
        return Manager.Get<T>(typeof(T).Name)!;
    }

    public void Run(float seconds) => Rig.Run(seconds);

    /// <summary>Screen pixels of a rectangle's centre as laid out last.</summary>
    public static Vector2 CentreOf(Starlane.Engine.UI.Layout.UiRect rect) => rect.WorldRect.Center;

    /// <summary>Runs one frame with these touches, then none.</summary>
    public void Frame(params Touch[] touches)
    {
        Rig.Runtime.Input.SetTouches(touches);
        Rig.Host.Step(RunRig.Dt);
        Rig.Runtime.Input.Clear();
    }

    public void Dispose() => Rig.Dispose();
}
