using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>The garage's top-left corner: what it shows in the select view and in the customise view.</summary>
public sealed class UIShipTopLeft : Behaviour
{
    public SceneObject? selectContent;

    public SceneObject? colorContent;
}
