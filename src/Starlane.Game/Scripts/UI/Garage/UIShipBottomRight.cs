using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>The garage's bottom-right part: what it shows in the select view and in the customise view.</summary>
public sealed class UIShipBottomRight : Behaviour
{
    public SceneObject? selectContent;

    public SceneObject? colorContent;
}
