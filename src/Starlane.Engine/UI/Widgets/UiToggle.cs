using Starlane.Engine.UI.Events;

namespace Starlane.Engine.UI.Widgets;

/// <summary>
/// An on/off switch: a click flips it, its check-mark graphic shows while it is on, and in a
/// <see cref="UiToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;
    private UiToggleGroup? _group;

    public event Action<bool>? ValueChanged;

    /// <summary>Shown while the toggle is on.</summary>
    public UiGraphic? Checkmark { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(UiPointerEvent pointer)
    {
        if (!IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }
        if (_isOn && _group is { AllowSwitchOff: false })
        {
            return;
        }
        IsOn = !_isOn;
    }

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        ShowCheckmark();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            ShowCheckmark();
            return;
        }
        _isOn = value;
        ShowCheckmark();
        if (value)
        {
            _group?.TurnOthersOff(this, notify);
        }
        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }

    private void ShowCheckmark()
    {
        if (Checkmark is not null)
        {
            Checkmark.Enabled = _isOn;
        }
    }
}
