using System.Text.Json.Nodes;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Korvel.TestScreens;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;

namespace Korvel.GoogleAdMob;

/// <summary>
/// The SDK's self-test: runs login, ads, each user-record operation with a check of what a new
/// login brings back, and the game configuration, writing a pass or fail line for each.
/// </summary>
public sealed class UnitTestAdsMob : Behaviour
{
    /// <summary>How long the banner step waits for the banner's load outcome, and a video step for a loaded video, in real time.</summary>
    public const int AdWaitMilliseconds = 10_000;

    /// <summary>The high record the step sets and then expects back.</summary>
    public const int HighRecordTestValue = 50;

    /// <summary>The game configuration the backend holds for the test application: the values of <see cref="Root"/>'s checks.</summary>
    public const string TestApplicationGameConfig = """
        {"number1":1,"number2":2.2,"number3":999999999999,"number4":-9999999999,"number5":-2.2,"str1":"abc",
        "str":"abc,abc,abc,abc,abc,abc,abc,abc,abc","isBool1":true,"isBool2":false,
        "jsonArr":[{"level":1,"hp":100},{"level":2,"hp":200},{"level":3,"hp":300}],"numberArr":[1,2],
        "strArr":["a","b","c"],"jsonItem":{"number1":1,"number2":2.2}}
        """;

    private const string TokenExpiredLine = "TestLogin with Token Expried";

    /// <summary>Starts the whole script; it goes on over the coming frames.</summary>
    public void Test() => Runtime.Tasks.Forget(RunAsync());

    /// <summary>The key-by-key checks of the game configuration, at once.</summary>
    public void TestGameConfig()
    {
        Check("number1", User().GetConfig<int>("number1") == 1);
        Check("number2", User().GetConfig<double>("number2") == 2.2);
        Check("number3", User().GetConfig<long>("number3") == 999999999999);
        Check("number4", User().GetConfig<long>("number4") == -9999999999);
        Check("number5", User().GetConfig<double>("number5") == -2.2);
        Check("str1", User().GetConfig<string>("str1") == "abc");
        Check("str", User().GetConfig<string>("str") == "abc,abc,abc,abc,abc,abc,abc,abc,abc");
        Check("isBool1", User().GetConfig<bool>("isBool1"));
        Check("isBool2", !User().GetConfig<bool>("isBool2"));
        Check("jsonArr", User().GetConfig<List<JsonArrItem>>("jsonArr")?.Count == 3);
        Check("numberArr", User().GetConfig<List<int>>("numberArr")?.Count == 2);
        Check("strArr", User().GetConfig<List<string>>("strArr")?.Count == 3);
        Check("jsonItem", User().GetConfig<JsonItem>("jsonItem")?.number1 == 1);
    }

    private async Task RunAsync()
    {
        WipeStoredSettings();
        await TestLogin();
        Log.Info("TestLogin with Token");
        await TestLogin();
        await ExpireLine();
        await TestLogin();
        await TestShowVideo(RewardAdsPosition.Normal);
        await TestShowVideo(RewardAdsPosition.Shop);
        await TestShowInterstitial();
        await TestLoadBanner();
        await TestAddCoin();
        await ExpireLine();
        await UserRecordRound();
        await ExpireLine();
        await UserRecordRound();
        await TestSetData();
        await ExpireLine();
        await TestSetData();
        TestParseGameConfig();
        TestGameConfig();
        // Kept after the run: they report every later change of the connection.
        KorvelSupport.onInternetConnected = () => Runtime.Current.Log.Info("On Internet Conected Pass");
        KorvelSupport.onInternetDisconnected = () => Runtime.Current.Log.Info("On Internet Disconected Pass");
    }

    /// <summary>
    /// Deletes every stored setting, the player's included, so it happens only where a
    /// developer asked for it: in the self-test scene. The SDK store's loaded values go too,
    /// or its next write would put the old ones back.
    /// </summary>
    private void WipeStoredSettings()
    {
        if (Owner.Scene?.Name != KorvelTestScenes.SelfTestSceneName)
        {
            Log.Warning("Self-test: the stored settings are deleted only in the self-test scene; they are kept.");
            return;
        }
        Log.Info("Self-test: deleting every stored setting, the SDK's own included.");
        Runtime.Settings.DeleteAll();
        DataSave.DeleteAll();
    }

    private async Task ExpireLine()
    {
        Log.Info(TokenExpiredLine);
        await Runtime.Tasks.DelayMilliseconds(6000, TimeKind.Real);
    }

    private async Task UserRecordRound()
    {
        await TestAddCoin();
        await TestAddExp();
        await TestAddMoney();
        await TestSetLevelMapCurrentAync();
        await TestSetHighRecord();
        await TestSetWin();
        await Runtime.Tasks.DelayMilliseconds(2000, TimeKind.Real);
        await TestSetLose();
    }

    private async Task TestLogin()
    {
        var result = await KorvelSupport.LoginAsync();
        Pass("TestLogin", result.isSuccess && KorvelLoginSupport.IsLoggeds);
    }

    /// <summary>
    /// The ad network reloads a shown video on its own tick, so the step waits, bounded, for one
    /// to be ready; two videos in a row would otherwise fail by design.
    /// </summary>
    private async Task TestShowVideo(RewardAdsPosition position)
    {
        await WaitBounded(() => KorvelSupport.IsRewardedVideoAvailable);
        var result = await KorvelSupport.ShowVideoRewardAsync(position, "", "");
        if (result.isSuccess)
        {
            Log.Info("TestShowVideo " + position + " pass");
        }
        else
        {
            Log.Error("TestShowVideo fali");
        }
    }

    private async Task TestShowInterstitial()
    {
        var shown = await KorvelSupport.ShowInterstitialAdAsync(null!);
        Log.Info(shown ? "TestShowInterstitial pass" : "TestShowInterstitial fail");
    }

    private async Task TestLoadBanner()
    {
        KorvelSupport.ShowBanner(KorvelBannerPosition.BOTTOM, "Banner", AdBannerSize.Default, (0, 0));
        Log.Info(await BannerLoaded() ? "LoadBanner pass" : "LoadBanner fail");
    }

    /// <summary>
    /// The ad-network manager reports its banner's load outcome; the wait for it is bounded, so the
    /// script always goes on. Any other provider can only say whether a banner is loaded now.
    /// </summary>
    private async Task<bool> BannerLoaded()
    {
        if (KorvelSupport.korvelAds is not KorvelAdModAd manager)
        {
            return KorvelSupport.IsLoadBanner;
        }
        var outcome = manager.BannerLoad;
        await WaitBounded(() => outcome.IsCompleted);
        return outcome.IsCompleted && outcome.Result;
    }

    private Task WaitBounded(Func<bool> condition)
    {
        var clock = Runtime.Clock;
        var end = clock.RealTimeSinceStartup + AdWaitMilliseconds / 1000d;
        return Runtime.Tasks.WaitUntil(() => condition() || clock.RealTimeSinceStartup >= end);
    }

    private Task TestAddCoin() => CompareAfterLogin("TestAddCoin", u => u.Coin, u => u.AddCoinAsync(100), before => before + 100);

    private Task TestAddExp() => CompareAfterLogin("TestAddExp", u => u.Exp, u => u.AddExpAsync(100), before => before + 100);

    private Task TestAddMoney() => CompareAfterLogin("TestAddMoney", u => u.Money, u => u.UseMoneyAsync(1), before => before - 1);

    private Task TestSetLevelMapCurrentAync() =>
        CompareAfterLogin("TestSetLevelMapCurrentAync", u => u.LevelMapCurrent, u => u.SetLevelMapCurrentAsync(4), before => before + 4);

    private Task TestSetHighRecord() =>
        CompareAfterLogin("TestSetHighRecord", u => u.HighRecord, u => u.SetHighRecordAsync(HighRecordTestValue), _ => HighRecordTestValue);

    private Task TestSetWin() => CompareAfterLogin("TestSetWin", u => u.Win, u => u.SetWinLoseAsync(true), before => before + 1);

    private Task TestSetLose() => CompareAfterLogin("TestSetLose", u => u.Lose, u => u.SetWinLoseAsync(false), before => before + 1);

    private async Task TestSetData()
    {
        var result = await User().SaveDataAsync(new JsonObject { ["data"] = "abc" }.ToJsonString());
        if (!result.isSuccess)
        {
            Log.Error("TestSetData fail");
            return;
        }
        await ReloadFromServer();
        var data = JsonNode.Parse(User().GetData()) as JsonObject
            ?? throw new InvalidOperationException("The game data is not a JSON object.");
        Pass("TestSetData", data["data"] is JsonValue value && value.TryGetValue<string>(out var text) && text == "abc");
    }

    private void TestParseGameConfig()
    {
        if (User().ParseGameConfigToObject<Root>() is not null)
        {
            Log.Info("ParseGameConfigToObject pass");
        }
        else
        {
            Log.Error("ParseGameConfigToObject fail");
        }
    }

    /// <summary>Changes one value, logs in anew and compares what the backend sent back.</summary>
    private async Task CompareAfterLogin(string step, Func<KorvelUser, int> read, Func<KorvelUser, Task<KorvelResultRequest>> change, Func<int, int> expected)
    {
        var user = User();
        var before = read(user);
        var result = await change(user);
        if (!result.isSuccess)
        {
            Log.Error(step + " fail");
            return;
        }
        await ReloadFromServer();
        Pass(step, read(User()) == expected(before));
    }

    /// <summary>
    /// Local changes reach the backend with the automatic save, up to a minute later; the check
    /// pushes them first, or the new login would bring back the values from before the change.
    /// </summary>
    private static async Task ReloadFromServer()
    {
        await User().SaveNowAsync();
        await KorvelLoginSupport.LoginAsync();
    }

    private static KorvelUser User() =>
        KorvelLoginSupport.User ?? throw new InvalidOperationException("The self-test found no logged-in user record.");

    private void Check(string key, bool matches)
    {
        if (matches)
        {
            Log.Info("GameConfig " + key + " pass");
        }
        else
        {
            Log.Error("GameConfig " + key + " fail");
        }
    }

    private void Pass(string step, bool passed)
    {
        if (passed)
        {
            Log.Info(step + " pass");
        }
        else
        {
            Log.Error(step + " fail");
        }
    }
}
