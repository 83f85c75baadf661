using Starlane.Engine.Core;
using Starlane.Engine.UI.Widgets;

namespace Starlane.Game;

/// <summary>A button face that shows a price, or its locked face when there is no price.</summary>
public sealed class PriceButton : Behaviour
{
    public SceneObject? lockedObject;

    public UiText? priceText;

    /// <summary>When set, interactable exactly while a price shows.</summary>
    public UiButton? _button;

    public bool IsShowPrice { get; private set; } = true;

    public float _price;

    public float Price => Math.Max(_price, 0f);

    /// <summary>Shows the price; 0 or less shows the locked face. The currency kind does not change the face.</summary>
    public void UpdatePrice(ResourceType type, float price)
    {
        _price = price;
        if (priceText is not null)
        {
            priceText.Owner.SetActive(price > 0f);
            priceText.Text = NumberTexts.General(price);
        }
        SetLocked(price <= 0f);
        IsShowPrice = price > 0f;
    }

    public void SetLocked(bool locked)
    {
        lockedObject?.SetActive(locked);
        if (_button is not null)
        {
            _button.Interactable = !locked;
        }
    }
}
