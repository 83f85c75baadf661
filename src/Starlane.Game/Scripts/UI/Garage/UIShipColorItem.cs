using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>A colour swatch of the customise view; selecting it previews that colour.</summary>
public sealed class UIShipColorItem : GroupButton
{
    public UiImage? bgColor;

    public SceneObject? highlight;

    /// <summary>Marks the colour the ship has stored.</summary>
    public SceneObject? checkIcon;

    public Action<int>? OnTrigger;

    public void OnSelected(bool isSelected) => checkIcon?.SetActive(isSelected);

    public void SetColor(Color color)
    {
        if (bgColor is not null)
        {
            bgColor.Color = color;
        }
    }

    public override void TriggerOnSelect(bool isSelected)
    {
        highlight?.SetActive(isSelected);
        if (isSelected)
        {
            OnTrigger?.Invoke(_groupIndex);
        }
    }
}
