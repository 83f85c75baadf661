/*
 * Opens the analytics, Fyber or Tapjoy test scene and checks what its buttons log, send or show.
 * The constructor resets the shared backend and stores both offerwall settings in the user record.
 * Each test then calls Open, which creates the host and the input driver and so must come before
 * Press and RunUntil. Press taps and settles; RunUntil waits for a condition that needs more time
 * and fails with the whole log as its message.
 */
using System.Text.Json.Nodes;
using Korvel.Fyber.Scripts;
using Korvel.Modules;
using Korvel.Tapjoy;
using Korvel.TestScreens;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Input;
using Starlane.Platform;
using Starlane.Platform.Analytics;
using Starlane.Platform.Offerwalls;
using Starlane.Platform.Overlays;
using Xunit;

namespace KorvelSDK.Tests.TestScreens;

/// <summary>The analytics, Fyber and Tapjoy test screens, pressed with the pointer, on the loopback backend.</summary>
[Collection(BackendCollection.Name)]
public sealed class OfferwallAnalyticsScreenTests : IDisposable
{
    private const float Frame = 0.1f;

    private readonly LoopbackBackend _backend;
    private SdkHost? _sdk;
    private InputDriver? _input;

    public OfferwallAnalyticsScreenTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _backend.SetUser("tapJoy", new JsonObject { ["key"] = "tj-key" });
        _backend.SetUser("fyber", new JsonObject { ["appId"] = "fy-app" });
    }

    public void Dispose() => _sdk?.Dispose();

    private SdkHost Open(string scene, Action<Runtime>? services = null)
    {
        _sdk = new SdkHost(_backend, install: runtime =>
        {
            // The platform services are set before the scene is installed, so its objects find
            // them from the start.
            services?.Invoke(runtime);
            KorvelTestScenes.Install(runtime, scene);
        });
        _input = new InputDriver(_sdk.Host, Frame);
        return _sdk;
    }

    private void Press(string button)
    {
        _input!.Tap(button);
        _sdk!.Settle();
    }

    private void RunUntil(Func<bool> condition) => Assert.True(_sdk!.Host.RunUntilWithIo(condition, deltaTime: Frame), _sdk.AllLogText);

    [Theory]
    [InlineData(false, "Login Success")]
    [InlineData(true, "Login Fail")]
    public void The_analytics_button_sends_the_login_event_after_the_logins_own(bool refused, string parameter)
    {
        DesktopAnalytics? analytics = null;
        // The callback runs inside Open, so the local is filled by the time the button is pressed.
        Open(KorvelTestScenes.AnalyticsScreen, runtime => PlatformServices.Analytics = analytics = new DesktopAnalytics(Path.GetTempPath(), runtime.Tasks));
        if (refused)
        {
            _backend.Inject("/api/v1/user/login", BackendFault.ServerError);
        }

        Press("SendEventButton");
        // One press must give two events named Login: the one the SDK's login sends and the one
        // the screen sends.
        RunUntil(() => analytics!.Events.Count(e => e.Name == "Login") == 2);

        // Both events must carry a single parameter, named after the outcome and with the value 1,
        // so a refused login may not leave one of them saying success.
        Assert.All(analytics!.Events.Where(e => e.Name == "Login"), e => Assert.Equal(new AnalyticsParameter(parameter, 1L), Assert.Single(e.Parameters)));
    }

    [Fact]
    public void The_fyber_screen_logs_in_when_it_starts_and_answers_false_until_its_offerwall_is_ready()
    {
        Open(KorvelTestScenes.Fyber, runtime => PlatformServices.DirectOfferwall = new DesktopDirectOfferwall(runtime.Tasks, new HeadlessOfferwallPresenter(runtime.Tasks)));

        // Pressed straight after opening, while the offerwall is not yet prepared, so the answer
        // must be False.
        Press("ShowButton");
        Assert.True(_sdk!.Log.Contains(LogLevel.Info, "Show result: False"));

        // There is no login press in this test: preparation can only follow from the login the
        // screen makes itself. The pattern is also false while Instance is null.
        RunUntil(() => KorvelFyberInit.Instance is { IsPrepared: true });
        Press("ShowButton");
        RunUntil(() => _sdk.Log.Contains(LogLevel.Info, "Show result: True"));
    }

    [Fact]
    public void The_tapjoy_screen_logs_in_and_shows_the_offerwall_once_it_is_ready()
    {
        Open(KorvelTestScenes.Tapjoy, runtime => PlatformServices.PlacementOfferwall = new DesktopPlacementOfferwall(runtime.Tasks, new HeadlessOfferwallPresenter(runtime.Tasks)));

        // Before the login there is nothing to show, so the failure line is expected first; the
        // same button must succeed at the end.
        Press("ShowOfferWallButton");
        Assert.True(_sdk!.Log.Contains(LogLevel.Info, "ShowOfferWall failed"));

        Press("LoginButton");
        RunUntil(() => _sdk.Log.Contains(LogLevel.Info, "Login success"));
        // The login line alone is not enough: the offerwall is prepared separately, and a show
        // before that would fail.
        RunUntil(() => KorvelSupportTapjoy.Instance is { IsPrepared: true });
        Press("ShowOfferWallButton");
        RunUntil(() => _sdk.Log.Contains(LogLevel.Info, "ShowOfferWall success"));
    }

    [Theory]
    [InlineData(KorvelTestScenes.Tapjoy, "ShowOfferWallButton")]
    [InlineData(KorvelTestScenes.Fyber, "ShowButton")]
    public void Escape_closes_the_offerwall_a_test_screen_opened_as_its_close_control_does(string scene, string show)
    {
        Open(scene, runtime =>
        {
            // Both offerwall services share one overlay presenter, so the same set-up serves
            // either scene.
            var presenter = new OverlayOfferwallPresenter(runtime);
            PlatformServices.PlacementOfferwall = new DesktopPlacementOfferwall(runtime.Tasks, presenter);
            PlatformServices.DirectOfferwall = new DesktopDirectOfferwall(runtime.Tasks, presenter);
        });
        // The Tapjoy scene needs its login button pressed, while the Fyber scene logs in when it
        // starts.
        if (scene == KorvelTestScenes.Tapjoy)
        {
            Press("LoginButton");
            RunUntil(() => KorvelSupportTapjoy.Instance is { IsPrepared: true });
        }
        else
        {
            RunUntil(() => KorvelFyberInit.Instance is { IsPrepared: true });
        }
        Press(show);
        RunUntil(() => ServiceOverlay.IsAnyOpen(_sdk!.Host.Runtime));

        _input!.Press(InputKey.Escape);
        _sdk!.Settle();

        Assert.False(ServiceOverlay.IsAnyOpen(_sdk.Host.Runtime));
        // The show button must still be active: Escape closes the overlay but leaves the test
        // screen under it open.
        Assert.NotNull(SceneSearch.FindActive(_sdk.Host.Runtime, show));
    }

    [Fact]
    public void The_tapjoy_login_button_reports_a_refused_login()
    {
        Open(KorvelTestScenes.Tapjoy);
        // Injected after Open and before the press, so the button's login request is the one
        // refused.
        _backend.Inject("/api/v1/user/login", BackendFault.ServerError);

        Press("LoginButton");

        Assert.True(_sdk!.Log.Contains(LogLevel.Info, "Login failed"));
    }
}
