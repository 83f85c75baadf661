using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>The profile: browse the avatar pictures, take one after a rewarded-ad call (its check moves to it at once), and open the name panel.</summary>
public sealed class UIAvatar : BasePanel
{
    public SpriteConfigSO? _spriteConfig;

    public UiImage? mainAvatar;

    /// <summary>The take-this-avatar control.</summary>
    public SceneObject? selectButton;

    public List<UIAvatarSample> samples = [];

    public UiText? nameText;

    public int selectIndex;

    private bool _subscribed;

    private static int CurrentAvatar => UserProfile.Instance?.AvatarIndex ?? 0;

    public void OnAvatarClick(int index)
    {
        selectIndex = index;
        selectButton?.SetActive(index != CurrentAvatar);
        for (var i = 0; i < samples.Count; i++)
        {
            samples[i].EnableSelected(i == index);
        }
        ShowAvatar(index);
    }

    /// <summary>Takes the previewed avatar after a rewarded-ad call; it is taken whatever the ad's result.</summary>
    public void OnSelect()
    {
        var index = selectIndex;
        if (AdsManager.Instance is not { } ads)
        {
            return;
        }
        ads.ShowRewardedAd(RewardAdsPosition.Normal, UIShip.RewardCooldown, string.Empty, success =>
        {
            if (success)
            {
                KorvelSupport.Analytics.LogEvent(UIShip.BonusRewardEvent, UIShip.BonusRewardSuccess, 1);
            }
            selectButton?.SetActive(false);
            UserProfile.Instance?.ChangeAvatar(index);
            // The check moves to the picture taken at once, not on the next opening.
            for (var i = 0; i < samples.Count; i++)
            {
                samples[i].EnableCurrent(i == index);
            }
        });
    }

    public void OnFrameName() => PanelManager.Instance?.ShowPanel(nameof(UIName));

    protected override void SetData()
    {
        var index = CurrentAvatar;
        ShowAvatar(index);
        for (var i = 0; i < samples.Count; i++)
        {
            samples[i].Init(i == index, i, OnAvatarClick);
        }
        if (nameText is not null)
        {
            nameText.Text = SaveLoadManager.PlayerData.UserName ?? string.Empty;
        }
        if (!_subscribed)
        {
            SaveLoadManager.OnDataChange += OnUserDataChanged;
            _subscribed = true;
        }
    }

    protected override void OnDisabled()
    {
        SaveLoadManager.OnDataChange -= OnUserDataChanged;
        _subscribed = false;
    }

    private void OnUserDataChanged(PlayerData data)
    {
        if (nameText is not null)
        {
            nameText.Text = data.UserName ?? string.Empty;
        }
    }

    private void ShowAvatar(int index)
    {
        var pictures = _spriteConfig?.AvatarSprites;
        if (mainAvatar is not null && pictures is not null && index >= 0 && index < pictures.Count)
        {
            mainAvatar.Sprite = pictures[index];
        }
    }
}
