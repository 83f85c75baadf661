/*
 * Checks the Fyber offerwall from start-up to the click report. The login brings the user record,
 * Init waits for it and starts the library with the application id, and ShowAsync then opens the
 * wall. A show gives true only when the wall was reported shown and then closed, and the click
 * goes to the backend for a wall that was shown. Prepare covers the path up to a started library;
 * two tests install a scripted library to raise shown and closed events by hand.
 */
using System.Text.Json.Nodes;
using Korvel.Fyber.Scripts;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Diagnostics;
using Starlane.Platform;
using Starlane.Platform.Advertising;
using Starlane.Platform.Offerwalls;
using Xunit;

namespace KorvelSDK.Tests.Fyber;

[Collection(BackendCollection.Name)]
public sealed class FyberTests : IDisposable
{
    private const string Click = "/api/v1/user/fyber-click";
    private readonly LoopbackBackend _backend;
    private readonly SdkHost _sdk;
    private readonly HeadlessOfferwallPresenter _presenter = new();
    private readonly DesktopDirectOfferwall _library;

    public FyberTests(LoopbackBackend backend)
    {
        _backend = backend;
        _backend.Reset();
        // The record is read at login, so the application id must be on the backend before any
        // test logs in.
        _backend.SetUser("fyber", new JsonObject { ["appId"] = "fy-app" });
        _sdk = new SdkHost(backend);
        // The presenter is kept in a field so that a test can see when the wall is open and close
        // it as a user would.
        _library = new DesktopDirectOfferwall(_sdk.Runtime.Tasks, _presenter);
        PlatformServices.DirectOfferwall = _library;
    }

    public void Dispose() => _sdk.Dispose();

    private static KorvelFyberInit Fyber => KorvelFyberInit.Instance!;

    /// <summary>
    /// Init returns before the library is ready, so frames are run until it is. It starts whichever
    /// library is installed, so a test that wants another one must set it before this call.
    /// </summary>
    private void Prepare()
    {
        _sdk.Wait(KorvelSupport.LoginAsync());
        Fyber.Init();
        Assert.True(_sdk.Host.RunUntil(() => Fyber.IsPrepared));
    }

    /// <summary>
    /// Hands back the running task without waiting, so a test can act while the wall is open.
    /// </summary>
    private Task<bool> Show() => _sdk.StartAsGameCode(KorvelSupport.fyberOfferWall.ShowAsync);

    [Fact]
    public void The_start_up_hook_makes_one_persistent_fyber_object_and_a_second_one_is_destroyed()
    {
        var first = Fyber;
        Assert.Equal(KorvelFyberInit.ObjectName, first.Owner.Name);
        Assert.Same(_sdk.Runtime.Scenes.PersistentScene, first.Owner.Scene);

        KorvelFyberInit.Initialization(_sdk.Runtime);

        Assert.Same(first, KorvelFyberInit.Instance);
        Assert.Single(_sdk.Runtime.Scenes.PersistentScene.Roots, r => r.Name == KorvelFyberInit.ObjectName && !r.IsDestroyed);
    }

    [Fact]
    public void Init_waits_for_the_login_and_starts_with_the_users_application_id()
    {
        Assert.False(KorvelSupport.IsHasFyber);
        // Called before the login on purpose: it has to stay waiting for 2 s and then finish after
        // the login without a second call.
        Fyber.Init();
        _sdk.Host.RunFor(2f);
        Assert.False(Fyber.IsPrepared);

        _sdk.Wait(KorvelSupport.LoginAsync());
        _sdk.Host.RunFor(0.95f);

        Assert.True(Fyber.IsPrepared);
        Assert.True(KorvelSupport.IsHasFyber);
        Assert.Equal("fy-app", _library.AppId);
        // The user id given to the library is the advertising id, which is why a record without
        // one cannot start it.
        Assert.Equal("ads-1", _library.UserId);
        Assert.Null(_library.Token);
        Assert.False(_library.AdvertisingIdDisabled);
    }

    [Fact]
    public void A_full_show_hands_over_the_package_id_reports_one_click_and_gives_true_on_close()
    {
        Prepare();

        var show = Show();
        Assert.True(_sdk.Host.RunUntil(() => _presenter.IsOpen));
        // Lets outstanding work finish first, so a show that wrongly completed on opening would be
        // caught here.
        _sdk.Settle();
        Assert.False(show.IsCompleted);
        _presenter.Close();

        Assert.True(_sdk.Wait(show));
        var click = Assert.Single(_backend.To(Click));
        Assert.Equal("PUT", click.Method);
        Assert.Equal("", click.Body);
        Assert.False(_library.LastShowOptions!.CloseOnRedirect);
        Assert.Equal(SdkHost.PackageId, _library.LastShowOptions.CustomParameters["pub0"]);
        Assert.Equal(KorvelSupport.GetUser()!.gamePackageId, _library.LastShowOptions.CustomParameters["pub0"]);
        foreach (var line in new[] { "Show OfferWall", "OfferWall Shown", "OfferWall Closed" })
        {
            Assert.True(_sdk.Log.Contains(LogLevel.Info, line), line);
        }
    }

    [Fact]
    public void A_show_that_fails_gives_false_with_the_error_line_and_no_click()
    {
        Prepare();
        // Changed after Prepare, so the library is ready and only the show itself fails for want
        // of an offer.
        _library.Settings = new DirectOfferwallSettings { Fill = false };

        Assert.False(_sdk.Wait(Show()));
        Assert.True(_sdk.Log.Contains(LogLevel.Error, "OfferWall Failed to Show"));
        Assert.Empty(_backend.To(Click));
    }

    [Fact]
    public void A_close_without_a_shown_event_gives_false_instead_of_waiting()
    {
        var scripted = new ScriptedDirectOfferwall();
        PlatformServices.DirectOfferwall = scripted;
        Prepare();

        var show = Show();
        // No shown event came first, so the close alone must end the task, with false and without
        // a click.
        scripted.RaiseClosed();

        Assert.False(_sdk.Wait(show));
        Assert.Empty(_backend.To(Click));
        Assert.True(_sdk.Log.Contains(LogLevel.Info, "OfferWall Closed"));
    }

    [Fact]
    public void A_show_replaced_by_a_newer_one_gives_false()
    {
        var scripted = new ScriptedDirectOfferwall();
        PlatformServices.DirectOfferwall = scripted;
        Prepare();

        var first = Show();
        var second = Show();
        // The first show ends as soon as the second replaces it, before any event is raised. The
        // events below then belong to the second alone, which gives one click for two shows.
        Assert.False(_sdk.Wait(first));
        scripted.RaiseShown();
        scripted.RaiseClosed();

        Assert.True(_sdk.Wait(second));
        Assert.Single(_backend.To(Click));
        Assert.Equal(2, scripted.Shows);
    }

    [Theory]
    [InlineData(false, "Fyber: the user record holds no Fyber application id; the offerwall stays off.")]
    [InlineData(true, "Fyber: the user record holds no advertising id to start with; the offerwall stays off.")]
    public void A_user_without_keys_or_an_advertising_id_leaves_every_show_false(bool hasKey, string warning)
    {
        // Both changes come before the login, as the record filled there is what Init reads. One
        // removes the key block, the other leaves the record without an advertising id.
        if (!hasKey)
        {
            _backend.SetUser("fyber", null);
        }
        else
        {
            PlatformServices.AdvertisingId = new FixedAdvertisingId(null);
        }
        _sdk.Wait(KorvelSupport.LoginAsync());
        Fyber.Init();
        _sdk.Host.RunFor(1f);

        Assert.False(Fyber.IsPrepared);
        // IsHasFyber follows the key block alone, so it is true in the second case although the
        // library was never started.
        Assert.Equal(hasKey, KorvelSupport.IsHasFyber);
        Assert.True(_sdk.Log.Contains(LogLevel.Warning, warning));
        Assert.False(_sdk.Wait(Show()));
        Assert.True(_sdk.Log.Contains(LogLevel.Warning, "Fyber is not prepared, require login again"));
        Assert.Null(_library.AppId);
    }
}
