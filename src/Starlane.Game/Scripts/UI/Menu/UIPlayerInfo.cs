using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>The main menu's avatar and name block.</summary>
public sealed class UIPlayerInfo : Behaviour
{
    public UiImage? avaImg;

    /// <summary>Left as the layout sets it.</summary>
    public UiImage? rankImg;

    public SpriteConfigSO _spriteConfig = new();

    public UiText? nameText;

    /// <summary>The stored setting of the player's avatar, which the profile writes.</summary>
    public const string AvatarIndexKey = "avaIndex";

    private Action<int>? _registeredChangeAvatar;

    /// <summary>Follows the profile's avatar changes (registered once) and shows the stored avatar.</summary>
    public void UpdateData()
    {
        if (UserProfile.Instance is not { } profile)
        {
            ChangeAvatar(Runtime.Settings.GetInt(AvatarIndexKey, 0));
            return;
        }
        if (_registeredChangeAvatar is null)
        {
            _registeredChangeAvatar = ChangeAvatar;
            profile.RegisterOnChangeAvatar(_registeredChangeAvatar);
        }
        ChangeAvatar(profile.AvatarIndex);
    }

    /// <summary>Shows the avatar at <paramref name="index"/>; an index outside the list shows the first.</summary>
    public void ChangeAvatar(int index)
    {
        var sprites = _spriteConfig.AvatarSprites;
        if (avaImg is not null && sprites.Count > 0)
        {
            avaImg.Sprite = sprites[index >= 0 && index < sprites.Count ? index : 0];
        }
    }

    public void OnAvatarClick() => PanelManager.Instance?.ShowPanel("UIAvatar");

    public void OnFrameNameClick()
    {
    }

    protected override void OnEnabled()
    {
        SetName(SaveLoadManager.PlayerData.UserName);
        SaveLoadManager.OnDataChange += OnUserDataChanged;
    }

    protected override void OnDisabled() => SaveLoadManager.OnDataChange -= OnUserDataChanged;

    private void OnUserDataChanged(PlayerData data) => SetName(data.UserName);

    private void SetName(string? name)
    {
        if (nameText is not null)
        {
            nameText.Text = name ?? string.Empty;
        }
    }
}
