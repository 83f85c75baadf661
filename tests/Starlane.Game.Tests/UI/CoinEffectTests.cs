/*
 * Steps a headless host through bursts of UICoinEffect and watches when coins appear, how long
 * they fly, where they land and whether the completion callback runs. Build makes the whole scene
 * for one screen size; the constructor calls it, and the window-size test calls it again to
 * replace host, panel and effect. An active coin in cachedItems is in flight, and a landed one is
 * switched off but stays in that list for the next burst.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Platform.UI;

namespace Starlane.Game.Tests.UI;

public sealed class CoinEffectTests : IDisposable
{
    /// <summary>
    /// 1/64 is exact in binary, so adding it up frame after frame brings no rounding error into the
    /// times compared below.
    /// </summary>
    private const float Frame = 1f / 64f;

    private HeadlessHost _host = null!;
    private Transform _panel = null!;
    private UICoinEffect _effect = null!;

    public CoinEffectTests() => Build(new Vector2(1080f, 1920f));

    public void Dispose() => _host.Dispose();

    private Runtime Runtime => _host.Runtime;

    /// <summary>
    /// The casts make this an integer division, so an odd size rounds down: 1281 would give 640.
    /// </summary>
    private Vector3 ScreenCentre => new((int)Runtime.Input.ScreenSize.X / 2, (int)Runtime.Input.ScreenSize.Y / 2, 0f);

    /// <summary>A fresh host whose screen has this size, with a canvas, a panel and the effect near its top.</summary>
    private void Build(Vector2 screen)
    {
        // The host is still null when the constructor calls this; on a later call the earlier host
        // has to be ended first.
        _host?.Dispose();
        _host = new HeadlessHost();
        Runtime.Input.ScreenSize = screen;
        GameInstaller.InstallResources(Runtime);
        var canvas = UiBuilder.Canvas(Runtime, "Canvas");
        _panel = UiBuilder.Rect(canvas.Transform, "Panel", UiPlace.Fill).Transform;
        var target = UiBuilder.Rect(_panel, "Target", UiPlace.At(UiAnchor.Top, new Vector2(0f, -200f)).Sized(80f, 80f));
        _effect = target.Owner.AddComponent<UICoinEffect>();
        _effect.itemPrefab = CoinFlyItem.Create(SpriteNames.Crystal, UiPalette.Cyan);
        _host.Step(Frame);
    }

    /// <summary>
    /// The query runs anew at each use, so it reflects the coins as they are at that moment.
    /// </summary>
    private IEnumerable<SceneObject> Flying => _effect.cachedItems.Where(c => c.ActiveSelf);

    [Fact]
    public void A_burst_shows_each_coin_after_its_delay_and_completes_once_after_the_last_one_lands()
    {
        var completed = 0;
        var appeared = new Dictionary<SceneObject, float>();
        var landed = new Dictionary<SceneObject, float>();
        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, () => completed++);
        var start = Runtime.Clock.Time;

        while (Runtime.Clock.Time - start < 3f)
        {
            _host.Step(Frame);
            foreach (var coin in _effect.cachedItems)
            {
                if (coin.ActiveSelf)
                {
                    appeared.TryAdd(coin, Runtime.Clock.Time - start);
                }
                else if (appeared.ContainsKey(coin))
                {
                    landed.TryAdd(coin, Runtime.Clock.Time - start);
                }
            }
            // With one to four of the five coins down and no completion yet, at least one must
            // still be in the air.
            if (completed == 0 && landed.Count is > 0 and < 5)
            {
                Assert.True(Flying.Any(), "the flight completed before its last coin landed");
            }
        }

        Assert.Equal(5, _effect.cachedItems.Count);
        // Times are read after a whole step, so the latest delay of 0.5 s gets two frames of
        // slack, up to 0.53125 s.
        Assert.All(appeared.Values, t => Assert.InRange(t, 0.2f, 0.5f + 2 * Frame));
        // Both times are rounded to frames, so a one-second flight may measure one frame less,
        // 0.984375 s. Indexing landed also fails the test for a coin that did not land within the
        // 3 s.
        Assert.All(_effect.cachedItems, c => Assert.True(landed[c] - appeared[c] >= 1f - Frame, $"{landed[c] - appeared[c]}"));
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_second_burst_after_the_first_has_landed_reuses_its_coins()
    {
        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, null);
        _host.RunFor(2f, Frame);
        var first = _effect.cachedItems.ToList();

        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, null);
        // At 0.6 s the longest delay, 0.5 s, is over and the earliest landing, at about 1.2 s, is
        // still ahead, so all five coins are up at once.
        _host.RunFor(0.6f, Frame);

        Assert.Equal(first, _effect.cachedItems);
        Assert.Equal(5, Flying.Count());
    }

    [Fact]
    public void With_no_coins_nothing_flies_and_nothing_completes()
    {
        _effect.numberOfCoins = 0;
        var completed = false;

        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, () => completed = true);
        _host.RunFor(2f, Frame);

        Assert.Empty(_effect.cachedItems);
        // An empty burst does not run its callback, so a caller must not wait for it when the coin
        // count is zero.
        Assert.False(completed);
    }

    [Fact]
    public void Half_way_through_a_leg_a_coin_is_about_seventy_one_percent_along_and_the_arc_height_above_the_line()
    {
        // Half the time gives 100 times the square root of one half, 70.71, so the coin covers
        // more ground early than late. The arc is at its full 1.5 here and back to nothing at the
        // end of the leg, where y is 40 and not 41.5.
        var point = UICoinEffect.LegPoint(Vector2.Zero, new Vector2(100f, 0f), 0.25f, 0.5f, 1.5f);

        Assert.Equal(70.71f, point.X, 0.01f);
        Assert.Equal(1.5f, point.Y, 0.0001f);
        var end = UICoinEffect.LegPoint(Vector2.Zero, new Vector2(100f, 40f), 0.5f, 0.5f, 1.5f);
        Assert.Equal(100f, end.X, 0.0001f);
        Assert.Equal(40f, end.Y, 0.0001f);
    }

    [Theory]
    [InlineData(1080f, 1920f)]
    [InlineData(540f, 960f)]
    [InlineData(1280f, 1024f)]
    public void Coins_start_at_the_middle_of_the_window_and_land_on_the_effect_at_any_window_size(float width, float height)
    {
        Build(new Vector2(width, height));
        _effect.delayMinFly = _effect.delayMaxFly = 0f;
        // This is the geometric mean of the width and height ratios: 540 by 960 gives 0.5, and
        // 1280 by 1024 gives the root of 1.185 times 0.533, about 0.795.
        var scale = MathF.Pow(2f, (MathF.Log2(width / 1080f) + MathF.Log2(height / 1920f)) / 2f);

        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, null);
        _host.Step(Frame);
        var coin = Assert.Single(_effect.cachedItems.Take(1));
        var rect = coin.GetComponent<UiRect>()!;
        // One frame into its first leg a coin has gone at most a twentieth of the scatter from the centre.
        var centre = new Vector2(ScreenCentre.X, ScreenCentre.Y);
        Assert.InRange(Vector2.Distance(rect.WorldPosition, centre), 0f, (_effect.spaceFly * 1.5f * 0.05f + _effect.curveStrength) * scale + 1f);

        var last = rect.WorldPosition;
        while (coin.ActiveSelf)
        {
            // The position is read before each step, because the coin may be switched off during
            // it; last then holds where it was last seen flying.
            last = rect.WorldPosition;
            _host.Step(Frame);
        }
        Assert.InRange(Vector2.Distance(last, _effect.GetComponent<UiRect>()!.WorldPosition), 0f, 0.5f);
    }

    [Fact]
    public void Coins_of_a_flight_cut_short_by_a_hidden_panel_go_back_to_the_pool()
    {
        var completed = false;
        _effect.SpawnCoinsAndFly(ScreenCentre, _panel, () => completed = true);
        // At 0.8 s the delays are over and no coin has landed, so hiding the panel catches the
        // burst in mid-flight.
        _host.RunFor(0.8f, Frame);
        Assert.NotEmpty(Flying);

        _panel.Owner.SetActive(false);
        _panel.Owner.SetActive(true);
        _host.RunFor(2f, Frame);

        Assert.Empty(Flying);
        Assert.False(completed);
    }
}
