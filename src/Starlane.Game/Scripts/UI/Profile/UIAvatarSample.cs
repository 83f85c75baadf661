using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>One avatar picture of the avatar panel: a frame while previewed, a check on the current avatar.</summary>
public sealed class UIAvatarSample : Behaviour
{
    public SceneObject? frameSelect;

    public SceneObject? iconCheck;

    public Action<int>? _onClick;

    public int _index;

    public void Init(bool isSelected, int idx, Action<int>? callback)
    {
        EnableCurrent(isSelected);
        _onClick = callback;
        _index = idx;
    }

    public void EnableSelected(bool selected) => frameSelect?.SetActive(selected);

    /// <summary>Marks the picture as the player's avatar, or not.</summary>
    public void EnableCurrent(bool current) => iconCheck?.SetActive(current);

    public void OnClick() => _onClick?.Invoke(_index);
}
