using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>A member of a <see cref="UIButtonGroup"/>: reports its index when clicked and shows whether it is the selected one.</summary>
public class GroupButton : Behaviour
{
    public int _groupIndex;

    public Action<int>? _onClick;

    public void Init(int index, Action<int>? callback)
    {
        _groupIndex = index;
        _onClick = callback;
    }

    public virtual void TriggerOnSelect(bool isSelected)
    {
    }

    public void OnClick() => _onClick?.Invoke(_groupIndex);
}
