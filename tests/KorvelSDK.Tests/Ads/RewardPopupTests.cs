/*
 * Drives the two reward popups through their static Open and their buttons, and checks which
 * events come out and in what order. The constructor attaches handlers to the events of both
 * popups and writes them into one list, so order can be compared across popups. A test registers
 * the templates it needs first, because Open without one only logs an error. Frames advance only
 * when a test steps the host.
 */
using Korvel.Ads;
using Korvel.GoogleAdMob;
using KorvelSDK.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Resources;
using Xunit;

namespace KorvelSDK.Tests.Ads;

public sealed class RewardPopupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host and the list exist by the
    /// time the handlers are attached.
    /// </summary>
    private readonly SdkHost _sdk = new(fakeServer: true);
    private readonly List<string> _events = [];

    public RewardPopupTests()
    {
        AdsRewardCountDownPopup.OnOpen += () => _events.Add("open");
        AdsRewardCountDownPopup.OnClose += () => _events.Add("close");
        AdsRewardCountDownPopup.OnGetReward += () => _events.Add("reward");
        AdsFirstRewardPopup.OnOpen += () => _events.Add("first open");
        AdsFirstRewardPopup.OnClose += () => _events.Add("first close");
        AdsFirstRewardPopup.OnGetReward += () => _events.Add("first reward");
    }

    public void Dispose() => _sdk.Dispose();

    [Fact]
    public void The_template_of_lowest_priority_is_used_the_first_loaded_among_equals()
    {
        // The lowest number wins, so 999 loses to 5. The two templates at 5 tie, and the one added
        // first is taken.
        AddCountDownTemplate("AdsRewardCountDownPopup/Plain", 999);
        AddCountDownTemplate("AdsRewardCountDownPopup/Preferred", 5);
        AddCountDownTemplate("AdsRewardCountDownPopup/AlsoFive", 5);

        AdsRewardCountDownPopup.Open();

        // Inactive objects are searched too, so a losing template that left a hidden instance
        // behind would fail the test.
        var popup = Assert.Single(_sdk.Runtime.Scenes.FindAll<AdsRewardCountDownPopup>(includeInactive: true));
        Assert.Equal("AdsRewardCountDownPopup/Preferred", popup.Name);
        Assert.Same(_sdk.Runtime.Scenes.PersistentScene, popup.Owner.Scene);
    }

    [Fact]
    public void Open_while_showing_does_nothing_and_a_reopen_reuses_the_instance()
    {
        AddCountDownTemplate("AdsRewardCountDownPopup", 999);
        var view = new SceneObject("Native", null, _sdk.Runtime).AddComponent<KorvelAdmobNativeAd>();

        AdsRewardCountDownPopup.Open();
        var popup = _sdk.Runtime.Scenes.FindFirst<AdsRewardCountDownPopup>()!;
        // The view joins after the first Open, which therefore cannot have asked it for an ad. The
        // single request expected at the end leaves room for the reopen only, not for the Open
        // that is ignored.
        popup.nativeAds.Add(view);
        AdsRewardCountDownPopup.Open();
        popup.Close();
        AdsRewardCountDownPopup.Open();

        Assert.Equal(["open", "close", "open"], _events);
        Assert.Single(_sdk.Runtime.Scenes.FindAll<AdsRewardCountDownPopup>(includeInactive: true));
        Assert.True(popup.IsOpen && popup.Owner.ActiveSelf);
        Assert.Equal(1, view.RequestCount);
    }

    [Fact]
    public void The_get_button_raises_the_close_before_the_reward_and_the_close_button_only_the_close()
    {
        AddCountDownTemplate("AdsRewardCountDownPopup", 999);
        _sdk.Runtime.Resources.AddTemplate(Template<AdsFirstRewardPopup>("AdsFirstRewardPopup"));

        AdsRewardCountDownPopup.Open();
        _sdk.Runtime.Scenes.FindFirst<AdsRewardCountDownPopup>()!.GetButtonClicked();
        AdsFirstRewardPopup.Open();
        var first = _sdk.Runtime.Scenes.FindFirst<AdsFirstRewardPopup>()!;
        first.Close();
        Assert.False(first.Owner.ActiveSelf || AdsFirstRewardPopup.isShowing);
        AdsFirstRewardPopup.Open();
        // The reference taken before the close is used again after the reopen, which works because
        // the popup is hidden and reused, not rebuilt.
        first.GetButtonClicked();

        Assert.Equal(["open", "close", "reward", "first open", "first close", "first open", "first close", "first reward"], _events);
    }

    /// <summary>
    /// Seconds are rounded to the nearest whole number, not up: 5.5 reads 6, while 0.4 reads 0 with
    /// the popup still open. A time below zero reads 0 and ends the countdown.
    /// </summary>
    [Theory]
    [InlineData(5.5f, "FREE GEM ADS START IN 6", true)]
    [InlineData(0.4f, "FREE GEM ADS START IN 0", true)]
    [InlineData(-2f, "FREE GEM ADS START IN 0", false)]
    public void The_countdown_shows_whole_seconds_and_takes_the_reward_by_itself_at_zero(float seconds, string text, bool staysOpen)
    {
        AddCountDownTemplate("AdsRewardCountDownPopup", 999);
        AdsRewardCountDownPopup.Open();
        var popup = _sdk.Runtime.Scenes.FindFirst<AdsRewardCountDownPopup>()!;
        // Set after Open, so that the next frame works with exactly this time.
        AdsRewardCountDownPopup.CountDownTime = seconds;

        _sdk.Host.Step();

        Assert.Equal(text, popup.CountDownText);
        Assert.Equal(staysOpen, AdsRewardCountDownPopup.isShowing);
        // When the countdown runs out, the reward is raised before the close, the reverse of the
        // order that the get button gives. Handlers that depend on the order must cope with both.
        Assert.Equal(staysOpen ? ["open"] : ["open", "reward", "close"], _events);
        // The row starting at -2 must come back clamped, so that no later reader sees a negative
        // time.
        Assert.True(AdsRewardCountDownPopup.CountDownTime >= 0f);
    }

    [Fact]
    public void A_popup_whose_template_is_missing_logs_an_error_and_opens_nothing()
    {
        AdsRewardCountDownPopup.Open();
        AdsFirstRewardPopup.Open();

        Assert.Empty(_events);
        Assert.False(AdsRewardCountDownPopup.isShowing || AdsFirstRewardPopup.isShowing);
        Assert.Equal(2, _sdk.Log.Messages(LogLevel.Error).Count(m => m.StartsWith("No popup template", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The priority sits on the component that the factory builds, so every object made from the
    /// template carries the number it is ranked by.
    /// </summary>
    private void AddCountDownTemplate(string name, int priority) => _sdk.Runtime.Resources.AddTemplate(new Template(name, context =>
    {
        var root = new SceneObject(name, context.Parent, context.Runtime);
        root.AddComponent<AdsRewardCountDownPopup>()._priority = priority;
        return root;
    }));

    private static Template Template<T>(string name) where T : Behaviour, new() => new(name, context =>
    {
        var root = new SceneObject(name, context.Parent, context.Runtime);
        root.AddComponent<T>();
        return root;
    });
}
