using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Animation;
using Starlane.Engine.UI.Widgets;

namespace Korvel.Ads;

/// <summary>
/// The SDK's popup that offers a first rewarded ad. It grants nothing: it raises its static
/// events and the ad-network manager answers them. Its look comes from the template
/// "AdsFirstRewardPopup" of lowest priority in the resources.
/// </summary>
public sealed class AdsFirstRewardPopup : Behaviour
{
    public const string TemplateName = "AdsFirstRewardPopup";

    private static readonly int _open = UiAnimator.TriggerId("Open");
    private static readonly int _close = UiAnimator.TriggerId("Close");
    private static AdsFirstRewardPopup? _instance;

    public int _priority = 999;
    public UiButton? _closeButton;
    public UiButton? _getButton;
    public UiAnimator? _animator;
    public UiRaycaster? _raycaster;
    private bool _isOpen;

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

    public bool IsOpen => _isOpen;

    /// <summary>Shows the popup, creating it on first use.</summary>
    public static void Open()
    {
        if (isShowing)
        {
            return;
        }
        if (_instance is null || _instance.IsDestroyed)
        {
            _instance = PopupTemplates.CreateLowest<AdsFirstRewardPopup>(Runtime.Current, TemplateName, static p => p._priority);
            if (_instance is null)
            {
                return;
            }
        }
        _instance.Show();
    }

    /// <summary>The close button's action.</summary>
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

    private void Show()
    {
        isShowing = true;
        _isOpen = true;
        SetHitTesting(true);
        Owner.SetActive(true);
        _animator?.SetTrigger(_open);
        OnOpen?.Invoke();
    }
}
