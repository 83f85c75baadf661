using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>A radio group of <see cref="GroupButton"/>s: one click selects that member and deselects the others.</summary>
public sealed class UIButtonGroup : Behaviour
{
    public GroupButton[] groupButtons = [];

    /// <summary>The selected member; −1 for none.</summary>
    public int activeIndex;

    public void OnClick(int index)
    {
        if (index >= groupButtons.Length)
        {
            return;
        }
        activeIndex = index;
        for (var j = 0; j < groupButtons.Length; j++)
        {
            groupButtons[j].TriggerOnSelect(j == index);
        }
    }

    protected override void OnEnabled()
    {
        for (var i = 0; i < groupButtons.Length; i++)
        {
            groupButtons[i].Init(i, OnClick);
        }
        if (activeIndex != -1)
        {
            OnClick(activeIndex);
        }
    }
}
