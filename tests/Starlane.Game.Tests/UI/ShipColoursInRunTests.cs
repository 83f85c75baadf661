/*
 * Follows a glow colour from the garage to the flying ship, twice in one session. The helpers pick
 * a swatch, start a run and compare the ship's hull and trails with the ship manager's tables,
 * where one index selects both the texture and the colour. Each pick has to start and end on the
 * main menu, because the controls are tapped by name.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Game.Tests.UI;

/// <summary>The colours picked in the garage are the ones the ship flies with, run after run.</summary>
public sealed class ShipColoursInRunTests : IDisposable
{
    private readonly GameLoopFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private void PickGlowInTheGarage(int swatch)
    {
        _fx.Input.Tap("GarageButton");
        _fx.Run(1f);
        _fx.Input.Tap("CustomizeButton");
        _fx.Input.Tap("TrailTab");
        _fx.Input.Tap("ColorItem" + swatch);
        // Tapping a swatch is not the last step; the choice is confirmed here before the garage is
        // left.
        _fx.Input.Tap("SelectColorButton");
        _fx.Run(0.5f);
        _fx.Input.Tap("BackButton");
        _fx.Input.Tap("CloseButton");
        _fx.Run(1f);
    }

    private Transform PlayAndTakeTheShip()
    {
        _fx.Input.Tap("PlayButton");
        // The last run's flag stays up until the next intro starts.
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIIngame>() && !_fx.Controls._isStartGame));
        Assert.True(_fx.RunUntil(() => _fx.Controls._isStartGame));
        _fx.Run(0.5f);
        return _fx.Controls._rotateTf!;
    }

    /// <summary>
    /// Trail colours are compared with the trail's own alpha put in, so a fade along the trail is
    /// allowed. Only the start must be visible.
    /// </summary>
    private void AssertGlows(Transform ship, int glow)
    {
        var ships = ShipManager.Instance!;
        Assert.Same(ships.emissionTextures[glow], ship.Owner.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionTexture);
        var trails = ship.Owner.GetComponent<ShipModel>()!.trails;
        // Assert.All passes on an empty list, so the trails have to be known to exist first.
        Assert.NotEmpty(trails);
        Assert.All(trails, trail =>
        {
            Assert.True(trail.Owner.ActiveInHierarchy);
            Assert.Equal(ships.uiEmissionColors[glow].WithAlpha(trail.StartColor.A), trail.StartColor);
            Assert.Equal(ships.uiEmissionColors[glow].WithAlpha(trail.EndColor.A), trail.EndColor);
            Assert.True(trail.StartColor.A > 0f);
        });
    }

    [Fact]
    public void A_glow_picked_under_the_trail_tab_lights_the_hull_and_the_trails_of_the_next_run_and_of_the_run_after_a_new_pick()
    {
        PickGlowInTheGarage(1);
        Assert.Equal(1, UserLocalData.GetColor(0, false));
        var ship = PlayAndTakeTheShip();
        AssertGlows(ship, 1);

        _fx.CrashAndWaitForRevive();
        _fx.Input.Tap("CancelButton");
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIResult>(), 2f));
        _fx.Run(0.5f);
        _fx.Input.Tap("CollectButton");
        // Waits for both conditions, since the menu can be up while the result is still closing
        // over it.
        Assert.True(_fx.RunUntil(() => _fx.IsUp<UIMainMenu>() && !_fx.IsUp<UIResult>(), 3f));
        _fx.Run(0.5f);

        PickGlowInTheGarage(2);
        var again = PlayAndTakeTheShip();
        // The second run flies the same object, so the colours of glow 1 have to be replaced on
        // it, not just set on a new ship.
        Assert.Same(ship, again);
        AssertGlows(again, 2);
    }
}
