using Korvel.Modules;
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

    public UiButton? _closeButton;
    public UiButton? _getButton;

    public static event Action? OnGetReward { add => State.GetReward += value; remove => State.GetReward -= value; }

    public static event Action? OnClose { add => State.Closed += value; remove => State.Closed -= value; }

    public static event Action? OnOpen { add => State.Opened += value; remove => State.Opened -= value; }

    public static bool isShowing { get => State.IsShowing; private set => State.IsShowing = value; }

    private static KorvelPopupState<AdsFirstRewardPopup> State => KorvelState.Current.FirstRewardPopup;

    protected override AdsPopup? Instance => State.Instance;

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        var state = State;
        state.Instance = LiveOrCreate(state.Instance, TemplateName);
        state.Instance?.Show();
    }

    protected override void SetShowing(bool showing) => isShowing = showing;

    protected override void RaiseOpen() => State.RaiseOpened();

    protected override void RaiseClose() => State.RaiseClosed();

    protected override void RaiseGetReward() => State.RaiseGetReward();

    protected override void WireButtons()
    {
        Wire(_closeButton, Close);
        Wire(_getButton, GetButtonClicked);
    }
}
