using System.Globalization;
using Korvel.GoogleAdMob;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that announces a free rewarded ad after the player has been idle. The
/// ad-network manager writes the seconds left into <see cref="CountDownTime"/>; at zero, or on
/// the get button, the popup asks for the ad through its static events. Its look comes from the
/// template "AdsRewardCountDownPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsRewardCountDownPopup : Behaviour
{
    public const string TemplateName = "AdsRewardCountDownPopup";
    public const string CountDownPrefix = "FREE GEM ADS START IN ";

    private static readonly int _open = UiAnimator.TriggerId("Open");
    private static readonly int _close = UiAnimator.TriggerId("Close");
    private static AdsRewardCountDownPopup? _instance;

    /// <summary>Native-ad views of the popup, asked for fresh ads on every open.</summary>
    public List<KorvelAdmobNativeAd> nativeAds = [];

    public int _priority = 999;
    public UiButton? _closeButton;
    public UiButton? _cancelButton;
    public UiButton? _getButton;
    public UiText? _countDownText;
    public UiAnimator? _animator;
    public UiRaycaster? _raycaster;
    private bool _isOpen;
    private float _shownSeconds = -1f;

    static AdsRewardCountDownPopup() => HostReset.Register(() =>
    {
        _instance = null;
        isShowing = false;
        CountDownTime = 6f;
        OnGetReward = null;
        OnClose = null;
        OnOpen = null;
    });

    public static event Action? OnGetReward;

    public static event Action? OnClose;

    public static event Action? OnOpen;

    /// <summary>Seconds left until the ad.</summary>
    public static float CountDownTime { get; set; } = 6f;

    public static bool isShowing { get; private set; }

    public bool IsOpen => _isOpen;

    /// <summary>What the countdown label shows: whole seconds, halves away from zero.</summary>
    public string CountDownText { get; private set; } = "";

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = PopupTemplates.CreateLowest<AdsRewardCountDownPopup>(Runtime.Current, TemplateName, static p => p._priority);
            if (_instance is null)
            {
                return;
            }
        }
        _instance.Show();
    }

    /// <summary>The close and cancel buttons' action.</summary>
    internal void Close()
    {
        isShowing = false;
        _isOpen = false;
        SetHitTesting(false);
        _animator?.SetTrigger(_close);
        Owner.SetActive(false);
        OnClose?.Invoke();
    }

    /// <summary>The get button's action: the close handlers run before the reward handlers.</summary>
    internal void GetButtonClicked()
    {
        Close();
        OnGetReward?.Invoke();
    }

    protected override void OnWake()
    {
        if (_instance is not null && !_instance.IsDestroyed && _instance != this)
        {
            Owner.Destroy();
            return;
        }
        isShowing = false;
        Owner.KeepAcrossScenes();
        if (_closeButton is not null)
        {
            _closeButton.Clicked += Close;
        }
        if (_cancelButton is not null)
        {
            _cancelButton.Clicked += Close;
        }
        if (_getButton is not null)
        {
            _getButton.Clicked += GetButtonClicked;
        }
    }

    private void SetHitTesting(bool on)
    {
        _raycaster ??= GetComponent<UiRaycaster>();
        if (_raycaster is not null)
        {
            _raycaster.Enabled = on;
        }
    }

    protected override void OnFrame()
    {
        if (!_isOpen)
        {
            return;
        }
        if (CountDownTime < 0f)
        {
            CountDownTime = 0f;
        }
        // Formatted only when the shown whole second changes, so an open popup allocates nothing per frame.
        var shown = MathF.Round(CountDownTime, MidpointRounding.AwayFromZero);
        if (shown == _shownSeconds && CountDownText.Length > 0)
        {
            return;
        }
        _shownSeconds = shown;
        CountDownText = CountDownPrefix + CountDownTime.ToString("0", CultureInfo.InvariantCulture);
        if (_countDownText is not null)
        {
            _countDownText.Text = CountDownText;
        }
    }

    // Late, so the countdown written in this frame's steps is the one that decides.
    protected override void OnLateFrame()
    {
        if (_isOpen && CountDownTime <= 0f)
        {
            OnGetReward?.Invoke();
            Close();
        }
    }

    private void Show()
    {
        isShowing = true;
        _isOpen = true;
        SetHitTesting(true);
        Owner.SetActive(true);
        _animator?.SetTrigger(_open);
        OnOpen?.Invoke();
        foreach (var view in nativeAds)
        {
            view.RequestNativeAd(null, null);
        }
    }
}
