using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>How one model sits in a 3D view of the interface.</summary>
public sealed class Model3dImage
{
    public Transform? transform;

    public float camOffsetZ;

    public float targetOffsetX;

    public float scale;
}
