using Starlane.Engine.Hosting;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that offers a first rewarded ad. It grants nothing: it raises its static
/// events and the ad-network manager answers them. Its look comes from the template
/// "AdsFirstRewardPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsFirstRewardPopup : AdsPopup
{
    public const string TemplateName = "AdsFirstRewardPopup";

    private static AdsFirstRewardPopup? _instance;

    public UiButton? _closeButton;
    public UiButton? _getButton;

    static AdsFirstRewardPopup() => HostReset.Register(() =>
    {
        _instance = null;
        isShowing = false;
        OnGetReward = null;
        OnClose = null;
        OnOpen = null;
    });

    public static event Action? OnGetReward;

    public static event Action? OnClose;

    public static event Action? OnOpen;

    public static bool isShowing { get; private set; }

    protected override AdsPopup? Instance => _instance;

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        _instance = LiveOrCreate(_instance, TemplateName);
        _instance?.Show();
    }

    protected override void SetShowing(bool showing) => isShowing = showing;

    protected override void RaiseOpen() => OnOpen?.Invoke();

    protected override void RaiseClose() => OnClose?.Invoke();

    protected override void RaiseGetReward() => OnGetReward?.Invoke();

    protected override void WireButtons()
    {
        Wire(_closeButton, Close);
        Wire(_getButton, GetButtonClicked);
    }
}
