namespace Starlane.Game;

/// <summary>Model placements for 3D views of the interface.</summary>
public sealed class UIConfigSO
{
    public List<Model3dImage> models = [];
}
