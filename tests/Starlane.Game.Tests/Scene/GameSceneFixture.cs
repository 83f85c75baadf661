using System.Numerics;
using Korvel.Ads;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Engine.Input;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.Scene;

/// <summary>The real game scene on a headless host, with the shipped records and a hand-driven clock.</summary>
internal sealed class GameSceneFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public GameSceneFixture()
    {
        Host = new HeadlessHost();
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        Log = new LogRecorder(Runtime.Log);
        Input = new InputDriver(Host, Dt);
        GameInstaller.Install(Runtime);
        Host.Step(Dt);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public LogRecorder Log { get; }

    public InputDriver Input { get; }

    public GameManager Game => GameManager.Instance!;

    public PlayerControls Controls => Game._mainPlayer!.controls!;

    public Transform Ship => Controls.Transform;

    public void Run(float seconds) => Host.RunFor(seconds, Dt);

    public bool RunUntil(Func<bool> condition, float seconds = 30f) => Host.RunUntil(condition, (int)(seconds / Dt), Dt);

    /// <summary>Waits for the start-up loading panel to end, then taps Play on the main menu; false when the loading never ended.</summary>
    public bool Play()
    {
        if (!RunUntil(() => PanelManager.Instance is { IsShowUILoading: false }, 20f))
        {
            return false;
        }
        Run(0.5f);
        // A first start offers the first reward over the menu; the player closes the offer.
        if (AdsFirstRewardPopup.isShowing)
        {
            Input.Tap(ControlNames.Close);
            Run(0.5f);
        }
        Input.Tap("PlayButton");
        return true;
    }

    public void Hold(float x) => Runtime.Input.SetTouches(new Touch(0, new Vector2(x, 700f), Vector2.Zero, TouchPhase.Stationary));

    public void Release() => Runtime.Input.SetTouches();

    /// <summary>Crystals taken (hidden) on the segments made so far; a segment puts its crystals back only when shown again.</summary>
    public int CollectedOnTrack() =>
        Game.mapManager!.Instances.Values.Sum(m => m.pointTf!.Children.Count(c => !c.Owner.ActiveSelf));

    public void Dispose() => Host.Dispose();
}
