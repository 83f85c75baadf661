/*
 * Checks toggles by tapping them through the fixture: alone, where a tap flips the value, and in a
 * group, where one stays on. The Toggle helper builds them with a checkmark whose Enabled flag
 * shows the state.
 */
using System.Numerics;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

public sealed class ToggleTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void A_click_flips_a_toggle_shows_its_checkmark_and_reports_the_value()
    {
        var toggle = Toggle("music", new Vector2(540, 960));
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;

        _ui.Tap(new Vector2(540, 960));
        Assert.True(toggle.Checkmark!.Enabled);
        _ui.Tap(new Vector2(540, 960));

        Assert.Equal([true, false], values);
        Assert.False(toggle.Checkmark!.Enabled);
        // Changes the value without raising ValueChanged, so the list keeps its two entries.
        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal([true, false], values);
    }

    [Fact]
    public void In_a_group_one_toggle_on_turns_the_others_off_and_the_one_on_stays_on()
    {
        var group = UiBuilder.Rect(_ui.Root, "group", UiPlace.Fill).Owner.AddComponent<UiToggleGroup>();
        var a = Toggle("a", new Vector2(300, 960));
        var b = Toggle("b", new Vector2(800, 960));
        a.Group = group;
        b.Group = group;

        _ui.Tap(new Vector2(300, 960));
        _ui.Tap(new Vector2(800, 960));
        // The second tap on "b" would switch a lone toggle off; in the group it must stay on.
        _ui.Tap(new Vector2(800, 960));

        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        Assert.Same(b, group.Active);
    }

    /// <summary>
    /// The position is the toggle's centre in canvas units, so tests tap the same point. The
    /// checkmark is not set by the builder call, so it is assigned here.
    /// </summary>
    private UiToggle Toggle(string name, Vector2 at)
    {
        var toggle = UiBuilder.Toggle(_ui.Root, name, UiPlace.At(UiAnchor.BottomLeft, at).Sized(120, 120), null);
        toggle.Checkmark = UiBuilder.Image(toggle.Transform, name + ".check", UiPlace.Fill, null);
        return toggle;
    }
}
