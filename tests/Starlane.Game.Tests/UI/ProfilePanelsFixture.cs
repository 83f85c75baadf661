using System.Numerics;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Platform;

namespace Starlane.Game.Tests.UI;

/// <summary>
/// The real game scene on the SDK's offline emulation, logged in, with a scripted rewarded ad and
/// recorded analytics; the start-up loading panel and the launch of a run are taken out so the
/// garage and profile panels can be opened and tapped on their own.
/// </summary>
internal sealed class ProfilePanelsFixture : IDisposable
{
    public const float Dt = 1f / 60f;

    public ProfilePanelsFixture(int gems = 0)
    {
        Game = new GameHost();
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        PlatformServices.Analytics = Analytics;
        KorvelSupport.korvelAds = Ads;
        Input = new InputDriver(Game.Host, Dt);
        Game.Host.Step(Dt);
        if (gems > 0)
        {
            Korvel.Networld.DataSave.SetInt("__money", gems);
        }
        Manager = Game.AddOnlineManager();
        Panels.uiLoading!.Owner.SetActive(false);
        Game.Host.Step(Dt);
    }

    public GameHost Game { get; }

    public Runtime Runtime => Game.Runtime;

    public AdsManager Manager { get; }

    public FakeAds Ads { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public InputDriver Input { get; }

    public PanelManager Panels => PanelManager.Instance!;

    public T Show<T>() where T : BasePanel
    {
        Panels.ShowPanel(typeof(T).Name);
        Run(1f);
        return Panels.Get<T>(typeof(T).Name)!;
    }

    public void Run(float seconds) => Game.Host.RunFor(seconds, Dt);

    /// <summary>Taps a control and lets the answers that come from the SDK and the store arrive.</summary>
    public void Tap(string name)
    {
        Input.Tap(name);
        Run(0.5f);
    }

    public T Find<T>(BasePanel panel, string name) where T : class => SceneSearch.Find<T>(panel.Transform, name);

    public int BonusEvents => Analytics.Events.Count(e => e == "bonus_reward_ads/bonus_reward_ads_success=1");

    public void Dispose() => Game.Dispose();
}
