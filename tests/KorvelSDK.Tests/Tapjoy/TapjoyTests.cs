using System.Text.Json.Nodes;
using Korvel.Modules;
using Korvel.Tapjoy;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.Advertising;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace KorvelSDK.Tests.Tapjoy;

[Collection(BackendCollection.Name)]
public sealed class TapjoyTests : IDisposable
{
    private const string Click = "/api/v1/user/tapjoy-click";
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;
    private readonly HeadlessOfferwallPresenter _presenter = new();
    private readonly DesktopPlacementOfferwall _library;

    public TapjoyTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        _backend.SetUser("tapJoy", new JsonObject { ["key"] = "tj-key" });
        _sdk = new SdkHost(backend);
        _library = new DesktopPlacementOfferwall(_sdk.Runtime.Tasks, _presenter);
        PlatformServices.PlacementOfferwall = _library;
    }

    public void Dispose() => _sdk.Dispose();

    private static KorvelSupportTapjoy Tapjoy => KorvelSupportTapjoy.Instance!;

    /// <summary>Logs in, starts the offerwall and lets it connect.</summary>
    private void Prepare()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());
        KorvelSupport.InitTapJoy();
        Assert.True(_sdk.Host.RunUntil(() => Tapjoy.IsPrepared && _library.IsConnected));
    }

    private Task<bool> Show() => _sdk.StartAsGameCode(KorvelSupport.ShowTapJoyAsync);

    [Fact]
    public void The_start_up_hook_instantiates_the_template_from_the_resources_and_keeps_it()
    {
        Assert.Equal(KorvelSupportTapjoy.TemplateName, Tapjoy.Owner.Name);
        Assert.Same(_sdk.Runtime.Scenes.PersistentScene, Tapjoy.Owner.Scene);
        Assert.False(Tapjoy.IsPrepared);
    }

    [Fact]
    public void Init_waits_for_the_login_and_connects_with_the_users_key_and_advertising_id()
    {
        KorvelSupport.InitTapJoy();
        _sdk.Host.RunFor(2f);
        Assert.False(Tapjoy.IsPrepared);
        Assert.Null(_library.SdkKey);

        _sdk.Wait(KorvelSupport.LoginAsync());
        _sdk.Host.RunFor(0.95f);

        Assert.True(Tapjoy.IsPrepared);
        Assert.Equal("tj-key", _library.SdkKey);
        Assert.Equal("ads-1", _library.ConnectOptions["TJC_OPTION_USER_ID"]);
        Assert.Equal([OfferwallUserSegment.Vip, OfferwallUserSegment.Payer, OfferwallUserSegment.NonPayer, OfferwallUserSegment.Unknown], _library.SegmentsSet);
    }

    [Fact]
    public void A_complete_show_reports_one_click_and_gives_true_once_dismissed()
    {
        Prepare();

        var show = Show();
        Assert.True(_sdk.Host.RunUntil(() => _presenter.IsOpen));
        _sdk.Settle();
        Assert.False(show.IsCompleted);
        _presenter.TakeOffer(0);

        Assert.True(_sdk.Wait(show));
        var click = Assert.Single(_backend.To(Click));
        Assert.Equal("PUT", click.Method);
        Assert.Equal("", click.Body);
        Assert.Equal("Bearer " + _backend.LastToken, click.Authorization);
        foreach (var line in new[] { "Requesting offerwall...", "Content available for offerwall", "TapJopyOnRequestSuccess", "Offerwall content is ready.", "TapJopyOnContentDismiss", "Offerwall has been dismissed." })
        {
            Assert.Single(_sdk.Log.Lines, l => l.Level == LogLevel.Info && l.Message == line);
        }
    }

    [Fact]
    public void Installing_twice_binds_each_handler_once()
    {
        Prepare();
        var successes = 0;
        KorvelSupportTapjoy.TapJopyOnConnectSuccess = () => successes++;

        Assert.True(Tapjoy.InstallTapJoy());
        _sdk.Host.Step();
        Assert.Equal(1, successes);

        var show = Show();
        Assert.True(_sdk.Host.RunUntil(() => _presenter.IsOpen));
        _presenter.Close();
        Assert.True(_sdk.Wait(show));
        Assert.Single(_sdk.Log.Messages(LogLevel.Info), m => m == "TapJopyOnContentDismiss");
        Assert.Single(_backend.To(Click));
    }

    [Fact]
    public void A_show_before_the_offerwall_is_prepared_gives_false_at_once_without_a_click()
    {
        var show = Show();

        Assert.True(show.IsCompleted);
        Assert.False(_sdk.Wait(show));
        Assert.True(_sdk.Log.Contains(LogLevel.Warning, "Tapjoy is not prepared, require login again"));
        Assert.Empty(_backend.To(Click));
    }

    [Fact]
    public void A_failed_connect_is_logged_and_later_shows_fail_at_the_connected_test()
    {
        _library.Settings = new PlacementOfferwallSettings { Connect = OfferwallConnectResult.Failure };
        string? failure = null;
        KorvelSupportTapjoy.TapJopyOnConnectFailed = message => failure = message;
        _sdk.Wait(KorvelSupport.LoginAsync());
        KorvelSupport.InitTapJoy();
        Assert.True(_sdk.Host.RunUntil(() => failure is not null));

        Assert.False(_sdk.Wait(Show()));
        Assert.True(_sdk.Log.Contains(LogLevel.Error, failure!));
        Assert.True(_sdk.Log.Contains(LogLevel.Warning, "Tapjoy SDK must be connected before you can request content."));
        Assert.Empty(_backend.To(Click));
    }

    [Fact]
    public void A_failed_request_gives_false_without_a_click()
    {
        Prepare();
        _library.Settings = new PlacementOfferwallSettings { RequestError = "no offers today" };

        Assert.False(_sdk.Wait(Show()));
        Assert.Empty(_backend.To(Click));
        Assert.Equal(0, _presenter.TimesOpened);
    }

    [Fact]
    public void A_request_without_content_gives_false_without_a_click_and_the_next_show_opens_once()
    {
        Prepare();
        _library.Settings = new PlacementOfferwallSettings { Fill = false };

        Assert.False(_sdk.Wait(Show()));
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "No content available for offerwall"));
        Assert.Empty(_backend.To(Click));

        _library.Settings = new PlacementOfferwallSettings();
        var show = Show();
        Assert.True(_sdk.Host.RunUntil(() => _presenter.IsOpen));
        _presenter.Close();
        Assert.True(_sdk.Wait(show));
        Assert.Equal(1, _presenter.TimesOpened);
        Assert.Single(_backend.To(Click));
    }

    [Fact]
    public void A_show_replaced_by_a_newer_one_gives_false()
    {
        Prepare();

        var first = Show();
        var second = Show();
        Assert.False(_sdk.Wait(first));
        Assert.True(_sdk.Host.RunUntil(() => _presenter.IsOpen));
        _presenter.Close();

        Assert.True(_sdk.Wait(second));
        Assert.Single(_backend.To(Click));
        Assert.Equal(1, _presenter.TimesOpened);
    }

    [Theory]
    [InlineData(false, "Tapjoy: the user record holds no Tapjoy key; the offerwall stays off.")]
    [InlineData(true, "Tapjoy: the user record holds no advertising id to connect with; the offerwall stays off.")]
    public void A_user_without_a_key_or_an_advertising_id_leaves_the_offerwall_off_with_a_warning(bool hasKey, string warning)
    {
        if (!hasKey)
        {
            _backend.SetUser("tapJoy", null);
        }
        else
        {
            PlatformServices.AdvertisingId = new FixedAdvertisingId(null);
        }
        _sdk.Wait(KorvelSupport.LoginAsync());
        KorvelSupport.InitTapJoy();
        _sdk.Host.RunFor(1f);

        Assert.False(Tapjoy.IsPrepared);
        Assert.True(_sdk.Log.Contains(LogLevel.Warning, warning));
        Assert.False(_sdk.Wait(Show()));
        Assert.Null(_library.SdkKey);
    }

    [Fact]
    public void Without_the_tapjoy_object_the_facade_warns_and_shows_nothing()
    {
        Tapjoy.Owner.Destroy();

        KorvelSupport.InitTapJoy();
        Assert.False(_sdk.Wait(Show()));

        Assert.Equal(2, _sdk.Log.Messages(LogLevel.Warning).Count(m => m.Contains("the Tapjoy object is not running", StringComparison.Ordinal)));
    }
}
