using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>
/// The colour of a ship's engine trails, shared by every model made from its template as the
/// hull's paint is, so painting the template tints the trails of the models already made.
/// </summary>
public sealed class TrailTint
{
    public Color Color { get; set; } = Color.White;
}
