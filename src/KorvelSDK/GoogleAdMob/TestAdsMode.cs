using System.Text.Json;
using Korvel.Ads;
using Korvel.Modules;
using Korvel.Networld;
using Starlane.Engine.Core;

namespace Korvel.GoogleAdMob;

/// <summary>
/// The ad test screen's operations, one per button: login, a rewarded video and the receipt of
/// its reward, the user record, the advertising id, the token, the banner, an interstitial and a
/// native ad. Each writes its outcome to the log.
/// </summary>
public sealed class TestAdsMode : Behaviour
{
    /// <summary>How many characters of the token stay readable when it is shown.</summary>
    public const int TokenVisibleTail = 6;

    public const string TokenHidden = "Token hidden: it is shown only in a debug build or with the SDK's debug mode on.";

    private static readonly JsonSerializerOptions s_recordOptions = new() { IncludeFields = true };

    // The last successful rewarded video; a failed one leaves it for the next claim.
    private KorvelResutlAds? adResutl;

    /// <summary>The native-ad view that the native-ad button fills.</summary>
    public KorvelAdmobNativeAd? korvelAdmobNative;

    /// <summary>Whether the token may be shown; a release build shows it only with the SDK's debug switch on.</summary>
    public static bool MayShowToken =>
#if DEBUG
        true;
#else
        KorvelConfig.Instance.isDebugMode;
#endif

    public void Login() => Runtime.Tasks.Forget(LoginAsync());

    public void ShowVideo() => Runtime.Tasks.Forget(ShowVideoAsync());

    public void ShowUser() => Log.Info(KorvelLoginSupport.User?.ToString() ?? "No user");

    public void ReceivedReward() => Runtime.Tasks.Forget(ReceivedRewardAsync());

    public void GetData() => Log.Info("Game data: " + HeldUser().GetData());

    /// <summary>Stores the test record as JSON, a shape the game data can hold, never a bare text.</summary>
    public void SetData()
    {
        var record = new DataManager { name = "abcccccc", coin = 100000000000, exp = 5000, level = 10 };
        var json = JsonSerializer.Serialize(record, s_recordOptions);
        HeldUser().GameData = json;
        Log.Info("Save Data Success");
    }

    public void GetAdsId() => Runtime.Tasks.Forget(GetAdsIdAsync());

    public void ShowToken() => Log.Info(TokenText(KorvelHttpSupport.Token, MayShowToken));

    public void ShowBanner() => KorvelSupport.ShowBanner(KorvelBannerPosition.TOP, "Banner", AdBannerSize.Default, (0, 0));

    public void ShowInterstitial() => Runtime.Tasks.Forget(ShowInterstitialAsync());

    public void HideBanner() => KorvelSupport.HideBanner();

    public void ShowNativeAd() =>
        (korvelAdmobNative ?? throw new InvalidOperationException("The ad test screen has no native-ad view."))
            .RequestNativeAd(null, null);

    /// <summary>The token as the screen shows it: masked but for its last characters, or hidden.</summary>
    public static string TokenText(string? token, bool mayShow)
    {
        if (!mayShow)
        {
            return TokenHidden;
        }
        if (string.IsNullOrEmpty(token))
        {
            return "No token";
        }
        var tail = token.Length > TokenVisibleTail ? token[^TokenVisibleTail..] : "";
        return "Token: ********" + tail;
    }

    private async Task LoginAsync()
    {
        var result = await KorvelLoginSupport.LoginAsync();
        Log.Info(result.isSuccess ? "Đăng nhập thành công" : "Đăng nhập thất bại");
    }

    private async Task ShowVideoAsync()
    {
        var result = await KorvelSupport.ShowVideoRewardAsync(RewardAdsPosition.Normal, "", "");
        if (result.isSuccess)
        {
            adResutl = result;
            return;
        }
        Log.Info("Không có phần thưởng");
    }

    private async Task ReceivedRewardAsync()
    {
        // The reward poll keeps no reward record, so even a watched video may hold none: a failed claim, not a fault.
        if (adResutl?.reward is not { } reward)
        {
            Log.Info("Nhận thưởng thất bại!");
            return;
        }
        var result = await reward.ReceivedAsync();
        Log.Info(result.isSuccess ? "Nhận thưởng thành công!" : "Nhận thưởng thất bại!");
    }

    private async Task GetAdsIdAsync()
    {
        var manager = AdvertiseIdManager.Instance ?? throw new InvalidOperationException("The scene holds no advertising-id manager.");
        Log.Info(await manager.GetAdvertisingIdForAndroid() ?? "");
    }

    private async Task ShowInterstitialAsync()
    {
        var shown = await KorvelSupport.ShowInterstitialAdAsync(null!);
        Log.Info(shown ? "ShowInterstitial success" : "ShowInterstitial fail");
    }

    private static KorvelUser HeldUser() =>
        KorvelLoginSupport.User ?? throw new InvalidOperationException("No user record is held; log in first.");
}
