using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>
/// A ship model's engine trails: hidden whenever the model is shown, until the controls switch
/// them on; they then take the colour of <see cref="tint"/>, keeping their own fade.
/// </summary>
public sealed class ShipModel : Behaviour
{
    public TrailRenderer[] trails = [];

    /// <summary>Shared with every model of the ship; without one the trails keep their own colours.</summary>
    public TrailTint? tint;

    public void ShowTrails(bool show)
    {
        foreach (var trail in trails)
        {
            if (show && tint is not null)
            {
                trail.StartColor = tint.Color.WithAlpha(trail.StartColor.A);
                trail.EndColor = tint.Color.WithAlpha(trail.EndColor.A);
            }
            trail.Owner.SetActive(show);
        }
    }

    protected override void OnEnabled() => ShowTrails(false);
}
