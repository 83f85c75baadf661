using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Starlane.Platform.Overlays;
using Starlane.Platform.UI;

namespace Korvel.TestScreens;

/// <summary>
/// One SDK test screen built in code: a title, labelled buttons in two columns bound to the
/// screen's operations, and the log's last lines at the bottom. It uses the platform's overlay
/// look, not the game's art, so the SDK's screens need nothing from the game. Escape works its
/// close controls, and those of the overlays it opens, as in the game.
/// </summary>
public sealed class TestScreen
{
    public const string LogName = "LogTail";

    private const float ButtonWidth = 490f;
    private const float ButtonHeight = 112f;
    private const float RowStep = 128f;
    private const float ButtonsTop = 230f;
    private const float ColumnOffset = 255f;

    private int _buttons;

    private TestScreen(UiCanvas canvas, LogTail log)
    {
        Canvas = canvas;
        Log = log;
    }

    public UiCanvas Canvas { get; }

    public Transform Root => Canvas.Transform;

    public LogTail Log { get; }

    /// <summary>Where the next button row would go, for content under the buttons.</summary>
    public float NextRowTop => ButtonsTop + (_buttons + 1) / 2 * RowStep;

    /// <summary>A screen with its title; the log card fills the lower part.</summary>
    public static TestScreen Build(Runtime runtime, string title)
    {
        var canvas = UiBuilder.Canvas(runtime, "TestScreen");
        DesktopKeys.Ensure(runtime);
        UiBuilder.Image(canvas.Transform, "Background", UiPlace.Fill, null, UiPalette.Backdrop);
        UiBuilder.Text(canvas.Transform, "Title", ServiceOverlayLook.FromTop(60f, 1000f, 110f), title,
            ServiceOverlayLook.Label(ServiceOverlayLook.TitleSize, UiPalette.Gold, bold: true));
        ServiceOverlayLook.Rule(canvas.Transform, "TitleRule", ServiceOverlayLook.FromTop(190f, 1000f, 4f));

        var card = ServiceOverlayLook.CardAt(canvas.Transform, "LogCard",
            UiPlace.At(UiAnchor.Bottom, new Vector2(0f, 40f)).Sized(1020f, 760f).Pivoted(UiAnchor.Bottom));
        UiBuilder.Text(card.Transform, "Heading", ServiceOverlayLook.FromTop(18f, 960f, 50f), "Log",
            ServiceOverlayLook.Label(ServiceOverlayLook.SmallSize, UiPalette.Cyan, UiAlignment.MiddleLeft, bold: true));
        var lines = UiBuilder.Text(card.Transform, "Lines", UiPlace.Inset(new UiBorder(30f, 24f, 30f, 80f)), "",
            new UiTextStyle(30f, UiPalette.Text, UiAlignment.LowerLeft, Wrap: true));
        var tail = new SceneObject(LogName, canvas.Transform).AddComponent<LogTail>();
        tail.Label = lines;
        return new TestScreen(canvas, tail);
    }

    /// <summary>
    /// A button named <paramref name="name"/> that runs <paramref name="operation"/>. A failure
    /// of the operation is reported in the log and the screen stays usable.
    /// </summary>
    public UiButton AddButton(string name, string caption, Action operation)
    {
        var column = _buttons % 2 == 0 ? -ColumnOffset : ColumnOffset;
        var top = ButtonsTop + _buttons / 2 * RowStep;
        _buttons++;
        var place = UiPlace.At(UiAnchor.Top, new Vector2(column, -top)).Sized(ButtonWidth, ButtonHeight).Pivoted(UiAnchor.Top);
        var button = ServiceOverlayLook.Button(Root, name, place, caption, ServiceOverlayLook.Row, UiPalette.Text);
        var log = Canvas.Runtime.Log;
        button.Clicked += () => Run(operation, log);
        return button;
    }

    private static void Run(Action operation, Log log)
    {
        try
        {
            operation();
        }
#pragma warning disable CA1031 // A developer's button: its failure is shown, the screen goes on.
        catch (Exception e)
#pragma warning restore CA1031
        {
            log.Exception(e);
        }
    }
}
