using Starlane.Engine.Core;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>A bar whose fill width follows a value between 0 and a maximum.</summary>
public class UIBarFill : Behaviour
{
    /// <summary>The bar's frame; its width is the full width.</summary>
    public UiRect? rect;

    public UiRect? fill;

    public UiText? text;

    public float _initialWidth;

    public float _currentValue;

    public float _maxValue;

    protected override void OnEnabled()
    {
        if (_initialWidth <= 0f && rect is not null)
        {
            _initialWidth = rect.SizeDelta.X;
        }
    }

    protected void Add(float delta)
    {
        _currentValue = Math.Clamp(_currentValue + delta, 0f, _maxValue);
        fill?.SetWidth(_maxValue > 0f ? _currentValue / _maxValue * _initialWidth : 0f);
    }
}
