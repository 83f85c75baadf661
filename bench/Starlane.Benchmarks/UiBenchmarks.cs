/*
 * Setup installs the sprites, builds one masked panel of rows through Row and Filled, and runs
 * three frames and one draw-list build so that first-time work is done before measuring. It then
 * counts the graphics, and the benchmark rebuilds the draw list of that unchanged panel. The host
 * and its sprites must exist before any widget is built, because Sprite looks them up in the
 * host's runtime.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Engine.UI.Widgets;
using Starlane.Game;

namespace Starlane.Benchmarks;

/// <summary>
/// Layout and draw-list building of one panel of 300 widgets, headless: 30 rows in a vertical
/// layout, each a horizontal layout of sliced frames, labels, a button, a toggle and simple,
/// linear and radial images; every third row under a group alpha, the panel under a clip.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks : IDisposable
{
    private const int Rows = 30;
    /// <summary>
    /// Must equal Rows times the ten graphics that Row makes; Setup throws when the two drift
    /// apart.
    /// </summary>
    private const int Widgets = 300;

    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Input.ScreenSize = new Vector2(1080, 1920);
        ProjectSprites.Install(_host.Runtime);
        var canvas = UiBuilder.Canvas(_host.Runtime, "Canvas");
        var panel = UiBuilder.Image(canvas.Transform, "Panel", UiPlace.Inset(20), Sprite(SpriteNames.Frame), Color.FromHex("#2E3150"));
        panel.Owner.AddComponent<UiMask>();
        var layout = panel.Owner.AddComponent<UiVerticalLayout>();
        layout.Spacing = 4;
        // Rows are created with width 0, so their width has to come from the layout.
        layout.ControlCrossSize = true;
        for (var i = 0; i < Rows; i++)
        {
            Row(panel.Transform, i);
        }
        _ui = UiSystem.Of(_host.Runtime);
        _host.StepFrames(3);
        // The same call as the benchmark's, made once beforehand so that its first run is not
        // measured.
        _ui.BuildDrawList();
        // Every graphic but the panel's own background.
        var built = _host.Runtime.Scenes.FindAll<UiGraphic>().Count - 1;
        if (built != Widgets)
        {
            throw new InvalidOperationException($"The panel has {built} widgets, not {Widgets}.");
        }
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host.Dispose();
        GC.SuppressFinalize(this);
    }

    [Benchmark]
    public int LayoutAndDrawList() => _ui.BuildDrawList().Count;

    /// <summary>
    /// Builds ten graphics: frame, name, button, button label, radial, icon, toggle, check mark,
    /// price and gauge. The row itself is a bare rectangle and does not count. Adding or removing a
    /// graphic here changes the total by 30, so Widgets must follow.
    /// </summary>
    private void Row(Transform panel, int index)
    {
        var row = UiBuilder.Rect(panel, "Row" + index, UiPlace.Centered(0, 56));
        var layout = row.Owner.AddComponent<UiHorizontalLayout>();
        layout.Spacing = 6;
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        // Rows 0, 3, 6 and so on to 27 get the alpha, ten of the thirty.
        if (index % 3 == 0)
        {
            row.Owner.AddComponent<UiGroupAlpha>().Alpha = 0.8f;
        }
        var cells = row.Transform;
        UiBuilder.Image(cells, "Frame", UiPlace.Centered(90, 50), Sprite(SpriteNames.Frame), Color.FromHex("#7F8CFF"));
        UiBuilder.Text(cells, "Name", UiPlace.Centered(120, 50), "Row " + index, new UiTextStyle(28, Color.White, UiAlignment.MiddleLeft));
        var button = UiBuilder.Button<UiButton>(cells, "Button", UiPlace.Centered(120, 50), Sprite(SpriteNames.Button));
        // A child of the button, not of the row, so the horizontal layout places eight cells while
        // ten graphics are drawn.
        UiBuilder.Text(button.Transform, "Label", UiPlace.Fill, "Buy", new UiTextStyle(18, Color.FromHex("#26263A"), UiAlignment.MiddleCenter));
        Filled(cells, "Radial", SpriteNames.Coin, UiFillMethod.Radial360, 0.6f, new Vector2(50, 50));
        UiBuilder.Image(cells, "Icon", UiPlace.Centered(50, 50), Sprite(SpriteNames.Gem));
        var toggle = UiBuilder.Toggle(cells, "Toggle", UiPlace.Centered(50, 50), Sprite(SpriteNames.Frame));
        // The image is built as the toggle's child first and then handed over as its check mark.
        toggle.Checkmark = UiBuilder.Image(toggle.Transform, "Check", UiPlace.Centered(40, 40), Sprite(SpriteNames.Check));
        UiBuilder.Text(cells, "Price", UiPlace.Centered(100, 50), "1 250", new UiTextStyle(28, Color.White, UiAlignment.MiddleRight));
        Filled(cells, "Gauge", SpriteNames.Gauge, UiFillMethod.Horizontal, 0.4f, new Vector2(160, 24));
    }

    /// <summary>
    /// Makes a plain image and turns it into a partly filled one; amount is a fraction, so 0.6
    /// fills 60 percent of the radial coin and 0.4 fills 40 percent of the gauge.
    /// </summary>
    private void Filled(Transform row, string name, string sprite, UiFillMethod method, float amount, Vector2 size)
    {
        var image = UiBuilder.Image(row, name, UiPlace.Centered(size), Sprite(sprite));
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
    }

    private Sprite Sprite(string name) => ProjectSprites.Get(_host.Runtime, name);
}
