using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>
/// The scene's sun: light travels along its object's forward. The ambient colour lights every
/// surface evenly, the faces turned away from the sun included.
/// </summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public Color AmbientColor { get; set; } = new(0.35f, 0.35f, 0.4f);

    public bool Enabled { get; set; } = true;

    public bool IsActive => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;
}
