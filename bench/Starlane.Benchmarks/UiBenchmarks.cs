using System.Numerics;
using BenchmarkDotNet.Attributes;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Engine.UI.Sprites;
using Starlane.Game;
using Starlane.Engine.UI.Widgets;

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
    private const int Widgets = 300;

    private HeadlessHost _host = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.Runtime.Input.ScreenSize = new Vector2(1080, 1920);
        ProjectSprites.Install(_host.Runtime);
        var canvas = UiFactory.Canvas(_host.Runtime, "Canvas");
        var panel = UiFactory.Image(canvas.Rect, "Panel", Sprite(SpriteNames.Frame), Vector2.Zero, Color.FromHex("#2E3150"));
        panel.Rect.Stretch(20, 20, 20, 20);
        panel.Owner.AddComponent<UiMask>();
        var layout = panel.Owner.AddComponent<UiVerticalLayout>();
        layout.Spacing = 4;
        layout.ControlCrossSize = true;
        for (var i = 0; i < Rows; i++)
        {
            Row(panel.Rect, i);
        }
        _ui = UiSystem.Of(_host.Runtime);
        _host.StepFrames(3);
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

    private void Row(UiRect panel, int index)
    {
        var row = UiFactory.Box(panel, "Row" + index, new Vector2(0, 56));
        var layout = row.Owner.AddComponent<UiHorizontalLayout>();
        layout.Spacing = 6;
        layout.ChildAlignment = UiAlignment.MiddleLeft;
        if (index % 3 == 0)
        {
            row.Owner.AddComponent<UiGroupAlpha>().Alpha = 0.8f;
        }
        var size = new Vector2(90, 50);
        UiFactory.Image(row, "Frame", Sprite(SpriteNames.Frame), size, Color.FromHex("#7F8CFF"));
        UiFactory.Text(row, "Name", "Row " + index, 28, new Vector2(120, 50), UiAlignment.MiddleLeft);
        UiFactory.Button(row, "Button", Sprite(SpriteNames.Button), "Buy", new Vector2(120, 50));
        Filled(row, "Radial", SpriteNames.Coin, UiFillMethod.Radial360, 0.6f, new Vector2(50, 50));
        UiFactory.Image(row, "Icon", Sprite(SpriteNames.Gem), new Vector2(50, 50));
        var toggle = UiFactory.Image(row, "Toggle", Sprite(SpriteNames.Frame), new Vector2(50, 50));
        toggle.Owner.AddComponent<UiToggle>().Checkmark = UiFactory.Image(toggle.Rect, "Check", Sprite(SpriteNames.Check), new Vector2(40, 40));
        UiFactory.Text(row, "Price", "1 250", 28, new Vector2(100, 50), UiAlignment.MiddleRight);
        Filled(row, "Gauge", SpriteNames.Gauge, UiFillMethod.Horizontal, 0.4f, new Vector2(160, 24));
    }

    private void Filled(UiRect row, string name, string sprite, UiFillMethod method, float amount, Vector2 size)
    {
        var image = UiFactory.Image(row, name, Sprite(sprite), size);
        image.Type = UiImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
    }

    private Sprite Sprite(string name) => ProjectSprites.Get(_host.Runtime, name);
}
