/*
 * Checks which rewards a player earns when closing a rewarded ad on the overlay screen, before or
 * after its countdown ends. Closes builds the combinations of format, reward timing, delay and
 * closing time, together with the expected number of rewards. The test loads and shows an ad
 * through a DesktopAdNetwork that uses the OverlayAdPresenter, presses the real close button at
 * the chosen time, and keeps running the host. Rewards and closes are gathered in one event list
 * and counted at the end.
 */
using System.Numerics;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.UI;
using Xunit;

namespace Starlane.Platform.Tests.AdNetwork;

/// <summary>Rewarded ads on the window's test-ad screen, closed by the player early or after the countdown.</summary>
public sealed class RewardedAdCloseTests : IDisposable
{
    private const float Frame = 0.1f;
    private const float Countdown = 3f;
    /// <summary>
    /// Used both as the longer reward delay in the rows and as part of the final wait, so raising
    /// it lengthens both.
    /// </summary>
    private const float AfterCloseDelay = 1f;

    private readonly HeadlessHost _host = new();
    private readonly OverlayAdPresenter _presenter;
    private readonly List<string> _events = [];

    public RewardedAdCloseTests()
    {
        _host.Runtime.Input.ScreenSize = new Vector2(540f, 960f);
        _presenter = new OverlayAdPresenter(_host.Runtime);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<AdFormat, RewardTiming, float, float, int> Closes()
    {
        var data = new TheoryData<AdFormat, RewardTiming, float, float, int>();
        foreach (var format in new[] { AdFormat.Rewarded, AdFormat.RewardedInterstitial })
        {
            foreach (var timing in Enum.GetValues<RewardTiming>())
            {
                // The delay matters only when the reward follows the close, so that timing gets
                // rows for 0 and 1 second and the others just one delay.
                foreach (var delay in timing == RewardTiming.AfterClose ? new[] { 0f, AfterCloseDelay } : [0f])
                {
                    // Closed a second into the countdown: nothing is earned, whatever the timing.
                    data.Add(format, timing, delay, 1f, 0);
                    // Closed at 3.5 seconds, half a second after the countdown ended, so the
                    // timing alone decides the number of rewards.
                    data.Add(format, timing, delay, Countdown + 0.5f, timing switch
                    {
                        RewardTiming.Never => 0,
                        RewardTiming.Twice => 2,
                        _ => 1,
                    });
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Closes))]
    public void A_rewarded_ad_closed_before_its_countdown_ends_earns_nothing_under_every_reward_timing(
        AdFormat format, RewardTiming timing, float afterCloseDelay, float closedAfter, int rewards)
    {
        var behaviour = new AdFormatBehaviour
        {
            LoadLatencySeconds = 0f,
            CountdownSeconds = Countdown,
            RewardTiming = timing,
            RewardAfterCloseDelaySeconds = afterCloseDelay,
        };
        var network = new DesktopAdNetwork(_host.Runtime, AdNetworkSettings.LoadBuiltIn().With(format, behaviour), _presenter);
        Show(network, format);
        _host.Step(Frame);
        var screen = _presenter.Current!;
        // The button must work from the start; otherwise the early close at 1 second could not
        // happen.
        Assert.True(screen.CanClose);

        // One frame has already passed since the show, so it is taken off: for a close at 1
        // second, 0.9 more seconds are run.
        _host.RunFor(closedAfter - Frame, Frame);
        CloseButton().Press();
        // Five seconds outlast both the rest of the countdown and the delay after the close, so a
        // reward wrongly granted late would still be counted.
        _host.RunFor(Countdown + AfterCloseDelay + 1f, Frame);

        Assert.Equal(rewards, _events.Count(e => e == "reward"));
        // True for 3.5 and false for 1, which shows that closing early does not mark the countdown
        // as ended.
        Assert.Equal(closedAfter > Countdown, screen.Presentation.IsCountdownEnded);
        Assert.True(screen.Presentation.IsClosed);
        Assert.Equal(1, _events.Count(e => e == "closed"));
    }

    /// <summary>
    /// Loads an ad of the given format and shows it. The closed event is attached through the
    /// shared FullScreenAd type, while the reward callback goes to Show on the concrete type, hence
    /// the two branches. The single step is enough only because the behaviour has zero latency.
    /// </summary>
    private void Show(DesktopAdNetwork network, AdFormat format)
    {
        FullScreenAd? loaded = null;
        if (format == AdFormat.Rewarded)
        {
            network.LoadRewarded("unit-rewarded", new AdRequest(), (ad, _) => loaded = ad);
        }
        else
        {
            network.LoadRewardedInterstitial("unit-rewarded-interstitial", new AdRequest(), (ad, _) => loaded = ad);
        }
        _host.Step(Frame);
        var shown = loaded ?? throw new InvalidOperationException("No ad loaded.");
        shown.FullScreenContentClosed += () => _events.Add("closed");
        void Earned(AdReward reward) => _events.Add("reward");
        if (shown is RewardedAd rewarded)
        {
            rewarded.Show(Earned);
        }
        else
        {
            ((RewardedInterstitialAd)shown).Show(Earned);
        }
    }

    /// <summary>
    /// Single throws unless exactly one such button exists, so a missing or second ad screen fails
    /// the test here.
    /// </summary>
    private UiButton CloseButton() =>
        _host.Runtime.Scenes.FindAll<UiButton>().Single(button => button.Owner.Name == ControlNames.Close);
}
