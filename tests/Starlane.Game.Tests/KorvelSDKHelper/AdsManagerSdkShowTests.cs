/*
 * Runs rewarded shows through the SDK's own ads provider, with a presenter that leaves each ad's
 * opening, countdown and closing to the test. The constructor waits until a rewarded ad has
 * loaded, so a show starts with an ad at hand. The test then makes two requests for one ad and
 * follows who is answered, when, and with what.
 */
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Diagnostics;
using Starlane.Platform.AdNetwork;

namespace Starlane.Game.Tests.KorvelSDKHelper;

/// <summary>The ads manager's rewarded shows through the SDK's own ads provider, on a desktop ad network whose ads the test watches by hand.</summary>
public sealed class AdsManagerSdkShowTests : IDisposable
{
    /// <summary>
    /// Seconds per stepped frame in the waits: 500 frames cover up to 50 seconds.
    /// </summary>
    private const float Frame = 0.1f;

    private readonly ManualAdPresenter _presenter = new();
    private readonly GameHost _game;
    private readonly AdsManager _manager;
    private readonly List<string> _answers = [];

    public AdsManagerSdkShowTests()
    {
        // The network needs the host's runtime and is therefore built through a factory, before
        // the manager starts using it.
        _game = new GameHost(adNetwork: runtime => new DesktopAdNetwork(runtime, QuickFill(), _presenter));
        _manager = _game.AddOnlineManager();
        Assert.True(_game.Host.RunUntil(() => KorvelSupport.IsRewardedVideoAvailable, 500, Frame), "No rewarded ad loaded.");
    }

    public void Dispose() => _game.Dispose();

    private void Show(string caller, RewardAdsPosition position, string cooldown, string placement) =>
        _game.StartAsGameCode(() => _manager.ShowRewardedAd(position, cooldown, placement, granted => _answers.Add($"{caller} {granted}")));

    /// <summary>
    /// With 0 frames apart the second request comes before any frame has run; with 3 the first has
    /// had time to get going. Unwatched means closed before the countdown ends.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(3, true)]
    [InlineData(3, false)]
    public void A_second_request_while_an_ad_is_up_gets_the_outcome_of_the_ad_the_player_watches(int framesApart, bool watched)
    {
        Show("first", RewardAdsPosition.Normal, UIShip.RewardCooldown, "");
        _game.Host.StepFrames(framesApart);
        Show("second", RewardAdsPosition.Normal, AdsConstanst.GetAdsCdType(AdsCDEnum.DOUBLE_REWARDS), AdsConstanst.DOUBLE_REWARDS);
        Assert.True(_game.Host.RunUntil(() => _presenter.Presented.Count > 0, 100, Frame), "No ad was presented.");
        // The second request has already cost the first caller its reward, while the second caller
        // still waits for the ad.
        Assert.Equal(["first False"], _answers);

        var shown = _presenter.Current;
        shown.ReportOpened();
        if (watched)
        {
            // The countdown's end earns the reward and has to come before the close; without it
            // the second caller gets False.
            shown.ReportCountdownEnded();
        }
        shown.ReportClosed();
        Assert.True(_game.Host.RunUntil(() => _answers.Count == 2, 200, Frame), "The second caller got no answer.");

        Assert.Equal(["first False", $"second {watched}"], _answers);
        Assert.Single(_presenter.Presented);
        Assert.DoesNotContain(_game.Log.Lines, line => line.Level == LogLevel.Warning && line.Message.Contains("still pending", StringComparison.Ordinal));
        Assert.Equal(0, _manager.BusyHolds);
    }

    private static AdNetworkSettings QuickFill()
    {
        // Keeps the built-in settings but cuts initialisation and loading to 0.1 s each. With
        // returns changed settings, so each pass must assign its result.
        var settings = AdNetworkSettings.LoadBuiltIn() with { InitializationLatencySeconds = 0.1f };
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            settings = settings.With(format, settings.For(format) with { LoadLatencySeconds = 0.1f });
        }
        return settings;
    }
}
