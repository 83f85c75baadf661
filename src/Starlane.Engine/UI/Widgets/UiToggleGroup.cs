namespace Starlane.Engine.UI.Widgets;

/// <summary>Makes its toggles a radio set: at most one is on; with <see cref="AllowSwitchOff"/> off, the one on stays on when clicked.</summary>
public sealed class UiToggleGroup : UiBehaviour
{
    private readonly List<UiToggle> _toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    /// <summary>The toggle that is on, if any.</summary>
    public UiToggle? Active
    {
        get
        {
            foreach (var toggle in _toggles)
            {
                if (toggle.IsOn)
                {
                    return toggle;
                }
            }
            return null;
        }
    }

    internal void Add(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Remove(UiToggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(UiToggle on, bool notify)
    {
        foreach (var toggle in _toggles)
        {
            if (toggle == on || !toggle.IsOn)
            {
                continue;
            }
            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }
    }
}
