using System.Globalization;
using System.Text;
using Korvel.Ads;
using Korvel.Modules;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>
/// Changes the player's name after a rewarded-ad call. The name is taken trimmed and cut to
/// <see cref="MaxLength"/>; a blank name or one holding control characters is refused, and the
/// hint under the field says why, as it does for a typed character the font cannot draw. The
/// hint goes as soon as the field holds a name that would be taken.
/// </summary>
public sealed class UIName : BasePanel
{
    public const int MaxLength = 16;
    public const string BlankHint = "Type a name first.";
    public const string ControlHint = "The name cannot hold control characters.";

    public string? cacheName;

    public UiInputField? nameField;

    /// <summary>Says why a name was refused; empty otherwise.</summary>
    public UiText? hintText;

    public void OnEndEdit(string value) => cacheName = value;

    public void OnValueChange(string value)
    {
        if (hintText is { Text.Length: > 0 } && TryTake(value, out _, out _))
        {
            ShowHint(string.Empty);
        }
    }

    /// <summary>A typed character the field refused: a control character, or one the font has no glyph for.</summary>
    public void OnCharacterRefused(Rune rune) =>
        ShowHint(Rune.IsControl(rune) ? ControlHint : UndrawableHint(rune));

    public static string UndrawableHint(Rune rune) => string.Create(CultureInfo.InvariantCulture, $"That character cannot be shown (U+{rune.Value:X4}).");

    public void OnConfirm()
    {
        if (!TryTake(cacheName, out var name, out var refusal))
        {
            ShowHint(refusal);
            return;
        }
        ShowHint(string.Empty);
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
            var record = SaveLoadManager.PlayerData;
            record.UserName = name;
            SaveLoadManager.PlayerData = record;
        });
    }

    public void OnCancel() => Hide();

    /// <summary>The name as it will be stored, or why it is refused.</summary>
    public static bool TryTake(string? typed, out string name, out string refusal)
    {
        name = (typed ?? string.Empty).Trim();
        if (name.Length > MaxLength)
        {
            name = name[..MaxLength].TrimEnd();
        }
        refusal = name.Length == 0 ? BlankHint : name.Any(char.IsControl) ? ControlHint : string.Empty;
        return refusal.Length == 0;
    }

    protected override void SetData()
    {
        TriggerNativeAds(true);
        ShowHint(string.Empty);
        if (nameField is not null)
        {
            nameField.CharacterLimit = MaxLength;
        }
    }

    private void ShowHint(string text)
    {
        if (hintText is not null)
        {
            hintText.Text = text;
        }
    }
}
