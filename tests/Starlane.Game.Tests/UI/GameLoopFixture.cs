using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.UI;

/// <summary>
/// The real game scene logged in to the offline emulation, with a fake ads provider, recorded
/// analytics and the start-up loading panel ended: the main menu is up and takes touches.
/// </summary>
internal sealed class GameLoopFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    private readonly GameHost _game = new();

    public GameLoopFixture()
    {
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        Analytics = new DesktopAnalytics(_game.Folder, Runtime.Tasks);
        PlatformServices.Analytics = Analytics;
        _game.Host.Step(Dt);
        // The SDK installs its own provider once the scene has woken; the fake replaces it.
        KorvelSupport.korvelAds = Ads;
        Manager = _game.AddOnlineManager();
        Input = new InputDriver(_game.Host, Dt);
        CoveredUnderLoading = Panels.IsShowUILoading && Panel<UIMainMenu>().blockImage!.ActiveSelf;
        Panels.HideUILoading(null);
        Run(0.5f);
        // A first start offers the first reward over the menu; the player closes the offer.
        if (AdsFirstRewardPopup.isShowing)
        {
            Input.Tap(ControlNames.Close);
            Run(0.5f);
        }
    }

    public FakeAds Ads { get; } = new();

    /// <summary>The main menu was up and covered by its blocking image while the loading panel showed.</summary>
    public bool CoveredUnderLoading { get; }

    public DesktopAnalytics Analytics { get; }

    public AdsManager Manager { get; }

    public InputDriver Input { get; }

    public Runtime Runtime => _game.Runtime;

    public Starlane.Engine.Diagnostics.LogRecorder Log => _game.Log;

    public PanelManager Panels => PanelManager.Instance!;

    public GameManager Game => GameManager.Instance!;

    public PlayerControls Controls => Game._mainPlayer!.controls!;

    public T Panel<T>() where T : BasePanel => Panels.Get<T>(typeof(T).Name) ?? throw new InvalidOperationException($"{typeof(T).Name} was never shown.");

    public bool IsUp<T>() where T : BasePanel => Panels.Get<T>(typeof(T).Name) is { Owner.ActiveSelf: true };

    public float Crystals => SaveLoadManager.PlayerData.Coin;

    public void Run(float seconds) => _game.Host.RunFor(seconds, Dt);

    public bool RunUntil(Func<bool> condition, float seconds = 20f) => _game.Host.RunUntil(condition, (int)(seconds / Dt), Dt);

    /// <summary>Taps Play and flies until the run has at least <paramref name="crystals"/> crystals.</summary>
    public void PlayUntilCrystals(int crystals)
    {
        Input.Tap("PlayButton");
        Assert.True(RunUntil(() => Controls._isStartGame));
        Assert.True(RunUntil(() => Game.Crystal >= crystals));
    }

    /// <summary>Puts a block on the ship and waits for the revive panel, which opens after the flash.</summary>
    public void CrashAndWaitForRevive()
    {
        var block = TestTemplates.Block(Game.mapManager!.Transform, "Rock", Vector3.Zero, Vector3.One);
        block.Transform.Position = Controls.Transform.Position;
        Assert.True(RunUntil(() => Controls.IsCrashed, 1f));
        block.Destroy();
        Assert.True(RunUntil(IsUp<UIRevive>, 3f));
        Run(0.2f);
    }

    /// <summary>Event names and parameter names logged so far, as "name/parameter".</summary>
    public IReadOnlyList<string> Events()
    {
        Run(0.1f);
        return Analytics.Events.Select(e => e.Name + "/" + string.Join(",", e.Parameters.Select(p => p.Name))).ToList();
    }

    public void Dispose() => _game.Dispose();
}
