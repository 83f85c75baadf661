using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>A ship model's engine trails: hidden whenever the model is shown, until the controls switch them on.</summary>
public sealed class ShipModel : Behaviour
{
    public TrailRenderer[] trails = [];

    public void ShowTrails(bool show)
    {
        foreach (var trail in trails)
        {
            trail.Owner.SetActive(show);
        }
    }

    protected override void OnEnabled() => ShowTrails(false);
}
