using System.Numerics;
using Starlane.Engine.Core;

namespace Starlane.Desktop.Showcase;

/// <summary>Turns its object about its own axes at a steady rate.</summary>
public sealed class Spinner : Behaviour
{
    public Vector3 DegreesPerSecond { get; set; } = new(0f, 30f, 0f);

    protected override void OnFrame() => Transform.Rotate(DegreesPerSecond * Time.DeltaTime);
}
