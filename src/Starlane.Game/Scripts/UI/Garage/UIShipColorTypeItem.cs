using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>A tab of the customise view (trail or body colour).</summary>
public sealed class UIShipColorTypeItem : GroupButton
{
    public SceneObject? highlight;

    public override void TriggerOnSelect(bool isSelected) => highlight?.SetActive(isSelected);
}
