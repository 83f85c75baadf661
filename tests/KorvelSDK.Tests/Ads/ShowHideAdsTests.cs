/*
 * Checks a component that shows or hides its object by whether the user record holds ad key
 * blocks. The decision is made by a wait that runs with the frames, so a test has to step the host
 * after creating or enabling the object before it can see a result. Key blocks are removed and
 * restored directly on the logged-in user's record.
 */
using Korvel.Ads;
using Korvel.Modules;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Xunit;

namespace KorvelSDK.Tests.Ads;

public sealed class ShowHideAdsTests : IDisposable
{
    private readonly SdkHost _sdk = new(fakeServer: true);

    public void Dispose() => _sdk.Dispose();

    private SceneObject Switched()
    {
        var obj = new SceneObject("AdsOnly", null, _sdk.Runtime);
        obj.AddComponent<ShowHideAds>();
        return obj;
    }

    [Fact]
    public void Before_login_the_object_keeps_its_state_and_shows_once_a_record_with_keys_is_in_place()
    {
        var obj = Switched();
        _sdk.Host.RunFor(1f, 0.1f);
        Assert.True(obj.ActiveSelf);

        obj.SetActive(false);
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        // The wait started before the disable still applies its answer.
        _sdk.Host.Step(0.1f);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void A_record_without_key_blocks_hides_the_object_and_each_enable_checks_again()
    {
        Assert.True(_sdk.Wait(KorvelSupport.LoginAsync()).isSuccess);
        var user = KorvelSupport.GetUser()!;
        var keys = user.adMob;
        // Both blocks have to go for the object to hide; putting adMob back alone is enough to
        // show it again.
        user.adMob = null;
        user.ironSource = null;
        var obj = Switched();
        // Still active here, because the answer is applied by the next step and not while the
        // component is added.
        Assert.True(obj.ActiveSelf);
        _sdk.Host.Step(0.1f);
        Assert.False(obj.ActiveSelf);

        user.adMob = keys;
        obj.SetActive(true);
        _sdk.Host.Step(0.1f);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void A_wait_is_dropped_when_its_object_is_destroyed()
    {
        // Stepping first lets the waits of the SDK's own start-up settle into the baseline, so the
        // later difference of one belongs to this object.
        _sdk.Host.Step(0.1f);
        var before = _sdk.Runtime.Tasks.PendingWaits;
        var obj = Switched();
        _sdk.Host.Step(0.1f);
        Assert.Equal(before + 1, _sdk.Runtime.Tasks.PendingWaits);

        obj.Destroy();
        _sdk.Host.Step(0.1f);
        Assert.Equal(before, _sdk.Runtime.Tasks.PendingWaits);
    }
}
