/*
 * Plays one scripted round of the game in a real window with real mouse presses, then judges it
 * from the pictures saved on the way. The callback given to host.Run walks a list of named steps,
 * each a readiness test with an action, and carries the step index, the settle counter and the
 * button countdown from frame to frame. Photograph notes widget centres as it requests a picture,
 * and once the loop has ended Count samples colours around those centres. The finished step names
 * are compared first, so a stalled run fails before its pictures are opened.
 */
using System.Numerics;
using Starlane.Desktop;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Game;
using Starlane.Testing;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.Smoke;

/// <summary>
/// The whole loop played in the window with the mouse: the start-up ad and offer closed, the menu, Play, a crash on the track,
/// revive for an ad, a second crash, no, the result, collect and the menu again, photographed
/// at the menu, the revive and the result panels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameLoopWindowTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    /// <summary>
    /// Bounds the run at 5400 frames, 90 seconds at 60 a second. A step that never becomes ready
    /// runs into this limit, and the comparison of step names then fails.
    /// </summary>
    private const int FrameLimit = 60 * 90;

    /// <summary>
    /// The fresh name gives the run an empty save folder, so progress saved by an earlier run
    /// cannot change which panels appear.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-loop-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _done = [];

    public GameLoopWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Channels run from 0 to 1. A gold of (1, 0.8, 0.2) passes, while white fails on its blue
    /// channel.
    /// </summary>
    private static bool IsGold(Vector3 c) => c.X > 0.8f && c.Y > 0.6f && c.Z < 0.45f;

    private static bool IsCyan(Vector3 c) => c.Z > 0.7f && c.Y > 0.6f && c.X < 0.45f;

    private static bool IsRed(Vector3 c) => c.X > 0.8f && c.Y < 0.5f && c.Z < 0.55f;

    [DisplayFact]
    public void The_loop_is_played_with_the_mouse_and_the_menu_revive_and_result_panels_show_their_key_widgets()
    {
        Assert.True(WindowMouse.IsInstalled, "xdotool is not installed");
        using var host = new WindowHost(new WindowHostOptions
        {
            Width = Width,
            Height = Height,
            Frames = FrameLimit,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        });
        var log = new LogRecorder(host.Runtime.Log);
        WindowServices.Install(host.Runtime);
        GameInstaller.Install(host.Runtime);
        var mouse = new WindowMouse("Starlane");
        var start = new StartUpFlow(host.Runtime);
        var runtime = host.Runtime;
        var places = new Dictionary<string, Vector2>();
        PanelManager Panels() => PanelManager.Instance!;
        // A missing panel, an inactive one and one still fading in (alpha 0.9, say) all give
        // false, so a step can poll this before its panel exists.
        bool Up<T>(string id) where T : BasePanel => Panels().Get<T>(id) is { Owner.ActiveSelf: true, fadeUI.Alpha: >= 1f };
        bool Crashed() => GameManager.Instance is { IsCrashed: true };

        // Each step waits for its state, then acts: a photograph, or a press held for a few frames.
        var steps = new List<(string Name, Func<bool> Ready, Action Act)>
        {
            ("start-up", start.Advance, () => { }),
            ("menu", () => !Panels().IsShowUILoading && Up<UIMainMenu>("UIMainMenu"), () => Photograph(host, "menu", places, "PlayButton", "GarageButton", "SettingButton")),
            ("play", () => true, () => Press(runtime, mouse, "PlayButton")),
            ("revive", () => Crashed() && Up<UIRevive>("UIRevive"), () => Photograph(host, "revive", places, "ReviveButton", "CancelButton", "TimerBar")),
            ("revive-yes", () => true, () => Press(runtime, mouse, "ReviveButton")),
            ("flying", () => !start.CloseAd() && !Crashed() && !Panels().IsShowLoadingWheel, () => { }),
            ("revive-again", () => Crashed() && Up<UIRevive>("UIRevive"), () => { }),
            ("revive-no", () => true, () => Press(runtime, mouse, "CancelButton")),
            ("result", () => Up<UIResult>("UIResult"), () => Photograph(host, "result", places, "CollectButton", "DoubleButton", "Score")),
            ("collect", () => true, () => Press(runtime, mouse, "CollectButton")),
            ("menu-again", () => Up<UIMainMenu>("UIMainMenu") && !Panels().IsShowLoadingWheel, host.Stop),
        };
        var step = 0;
        var settle = 0;
        // Frames left before the held button is let go; -1 means no countdown is running.
        var release = -1;
        host.Run(_ =>
        {
            // A countdown set to 4 drops to 3, 2, 1 and 0 on the next four frames and to -1 on the
            // fifth, which lifts the button. That same frame may already poll the next step.
            if (release >= 0 && --release < 0)
            {
                mouse.Up();
            }
            // The order of these tests matters because Ready can act as well as answer:
            // start.Advance and start.CloseAd are called through it. While a button is held the
            // short circuit keeps them from running. One unready frame clears the count, so the
            // ten ready frames must be consecutive.
            if (step >= steps.Count || release >= 0 || !steps[step].Ready())
            {
                settle = 0;
                return;
            }
            // A state holds for a few frames before it is acted on, so fades have settled.
            if (++settle < 10)
            {
                return;
            }
            settle = 0;
            steps[step].Act();
            _done.Add(steps[step].Name);
            // Step names are part of the logic here: they decide which steps start the release
            // countdown, so a new step that presses needs a matching name or its button stays
            // down. The photograph step "revive" has no hyphen and does not match; "revive-again"
            // does, and only waits the countdown out.
            if (steps[step].Name.StartsWith("play", StringComparison.Ordinal) || steps[step].Name.StartsWith("revive-", StringComparison.Ordinal) || steps[step].Name == "collect")
            {
                release = 4;
            }
            step++;
        });

        Assert.Equal(steps.Select(s => s.Name), _done);
        // No behaviour of the loop threw (the SDK's own error lines on the offline emulation aside).
        Assert.Empty(log.Lines.Where(line => line.Level >= LogLevel.Error && line.Message.Contains("Exception", StringComparison.Ordinal)).Select(line => line.Message));

        var menu = new Screenshot(ShotPath("menu"));
        // The half side of 60 samples 120 by 120 pixels, 14400 in all, so about one in seven has
        // to be gold. The label and the surroundings may take the rest.
        Assert.True(Count(menu, places["menu/PlayButton"], 60, IsGold) > 2000, "no gold Play button");
        Assert.True(Count(menu, places["menu/GarageButton"], 30, IsCyan) > 1000, "no cyan garage button");
        Assert.True(Count(menu, places["menu/SettingButton"], 20, IsCyan) > 300, "no settings button");

        var revive = new Screenshot(ShotPath("revive"));
        Assert.True(Count(revive, places["revive/ReviveButton"], 50, IsGold) > 2000, "no gold revive button");
        Assert.True(Count(revive, places["revive/CancelButton"], 25, IsRed) > 800, "no red no button");
        Assert.True(Count(revive, places["revive/TimerBar"], 8, IsCyan) > 40, "no timer fill");

        var result = new Screenshot(ShotPath("result"));
        Assert.True(Count(result, places["result/CollectButton"], 25, IsCyan) > 800, "no collect button");
        Assert.True(Count(result, places["result/DoubleButton"], 40, IsGold) > 1500, "no gold doubling button");
    }

    /// <summary>
    /// Writing and reading both go through this path, so they agree on the folder. Pictures sent to
    /// STARLANE_SHOTS outlive the test, since Dispose deletes only _folder.
    /// </summary>
    private string ShotPath(string name) => Path.Combine(Environment.GetEnvironmentVariable("STARLANE_SHOTS") ?? _folder, name + ".png");

    /// <summary>Writes the next frame and notes where the layout puts the named widgets, in picture pixels from the top left.</summary>
    private void Photograph(WindowHost host, string shot, Dictionary<string, Vector2> places, params string[] widgets)
    {
        // The picture is of the next frame but the centres are read now. They match only while the
        // widgets stand still, which the settling frames before each action provide for.
        host.ScreenshotNextFrame(ShotPath(shot));
        foreach (var widget in widgets)
        {
            places[shot + "/" + widget] = PictureCentre(host.Runtime, widget);
        }
    }

    private static Vector2 PictureCentre(Runtime runtime, string name)
    {
        var rect = SceneSearch.FindActive(runtime, name).GetComponent<UiRect>()!;
        // The layout is brought up to date before WorldRect is read, so the centre does not come
        // from an earlier arrangement.
        UiSystem.Of(runtime).UpdateLayout();
        var centre = rect.WorldRect.Center;
        // Layout height counts up from the bottom and picture rows count down from the top: a
        // centre at 300 becomes row 660. No scale is applied, so one layout unit has to equal one
        // pixel at this window size.
        return new Vector2(centre.X, Height - centre.Y);
    }

    private static void Press(Runtime runtime, WindowMouse mouse, string name)
    {
        var at = PictureCentre(runtime, name);
        // Only the press happens here. The button stays down until the countdown in the host.Run
        // callback lifts it, giving the game several frames to see it.
        mouse.Down((int)at.X, (int)at.Y);
    }

    /// <summary>
    /// The far edges are excluded, so the square has a side of twice half. It must lie inside the
    /// picture, as At does not clip.
    /// </summary>
    private static int Count(Screenshot shot, Vector2 centre, int half, Func<Vector3, bool> test)
    {
        var n = 0;
        for (var y = (int)centre.Y - half; y < (int)centre.Y + half; y++)
        {
            for (var x = (int)centre.X - half; x < (int)centre.X + half; x++)
            {
                n += test(shot.At(x, y)) ? 1 : 0;
            }
        }
        return n;
    }
}
