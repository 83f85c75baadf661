namespace Starlane.Game;

/// <summary>Keeps the player's avatar index in the stored settings and tells listeners when it changes.</summary>
public sealed class UserProfile : Singleton<UserProfile>
{
    public const string AvatarKey = "avaIndex";

    /// <summary>How many avatar pictures there are; a stored index outside them reads as 0.</summary>
    public int avatarCount = ProjectSprites.AvatarCount;

    private readonly List<Action<int>> _onChangeAvatar = [];

    public int AvatarIndex
    {
        get
        {
            var index = Runtime.Settings.GetInt(AvatarKey, 0);
            return index >= 0 && index < avatarCount ? index : 0;
        }
    }

    public void ChangeAvatar(int idx)
    {
        foreach (var callback in _onChangeAvatar)
        {
            callback(idx);
        }
        Runtime.Settings.SetInt(AvatarKey, idx);
    }

    public void RegisterOnChangeAvatar(Action<int> callback) => _onChangeAvatar.Add(callback);

    protected override void OnEnabled() => Log.Error(UserData.FilePathIn(Runtime.Environment.PersistentDataPath));
}
