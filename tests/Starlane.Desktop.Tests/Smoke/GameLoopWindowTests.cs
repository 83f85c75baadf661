using System.Numerics;
using Starlane.Desktop.Tests.Support;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI;
using Starlane.Engine.UI.Layout;
using Starlane.Game;
using Starlane.Testing;
using Xunit;

namespace Starlane.Desktop.Tests.Smoke;

/// <summary>
/// The whole loop played in the window with the mouse: the start-up ad and offer closed, the menu, Play, a crash on the track,
/// revive for an ad, a second crash, no, the result, collect and the menu again, photographed
/// at the menu, the revive and the result panels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GameLoopWindowTests : IDisposable
{
    private const int FrameLimit = 60 * 90;

    private readonly GameWindow _window = new();
    private readonly List<string> _done = [];

    public void Dispose() => _window.Dispose();

    private static bool IsRed(Vector3 c) => c.X > 0.8f && c.Y < 0.5f && c.Z < 0.55f;

    [DisplayFact]
    public void The_loop_is_played_with_the_mouse_and_the_menu_revive_and_result_panels_show_their_key_widgets()
    {
        Assert.True(WindowMouse.IsInstalled, "xdotool is not installed");
        using var host = _window.Open(FrameLimit);
        var log = new LogRecorder(host.Runtime.Log);
        GameInstaller.Install(host.Runtime);
        var mouse = new WindowMouse("Starlane");
        var start = new StartUpFlow(host.Runtime);
        var runtime = host.Runtime;
        var places = new Dictionary<string, Vector2>();
        PanelManager Panels() => PanelManager.Instance!;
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
        var release = -1;
        host.Run(_ =>
        {
            if (release >= 0 && --release < 0)
            {
                mouse.Up();
            }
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
        Assert.True(menu.Count(places["menu/PlayButton"], 60, Screenshot.IsGold) > 2000, "no gold Play button");
        Assert.True(menu.Count(places["menu/GarageButton"], 30, Screenshot.IsCyan) > 1000, "no cyan garage button");
        Assert.True(menu.Count(places["menu/SettingButton"], 20, Screenshot.IsCyan) > 300, "no settings button");

        var revive = new Screenshot(ShotPath("revive"));
        Assert.True(revive.Count(places["revive/ReviveButton"], 50, Screenshot.IsGold) > 2000, "no gold revive button");
        Assert.True(revive.Count(places["revive/CancelButton"], 25, IsRed) > 800, "no red no button");
        Assert.True(revive.Count(places["revive/TimerBar"], 8, Screenshot.IsCyan) > 40, "no timer fill");

        var result = new Screenshot(ShotPath("result"));
        Assert.True(result.Count(places["result/CollectButton"], 25, Screenshot.IsCyan) > 800, "no collect button");
        Assert.True(result.Count(places["result/DoubleButton"], 40, Screenshot.IsGold) > 1500, "no gold doubling button");
    }

    private string ShotPath(string name) => Path.Combine(Environment.GetEnvironmentVariable("STARLANE_SHOTS") ?? _window.Folder, name + ".png");

    /// <summary>Writes the next frame and notes where the layout puts the named widgets, in picture pixels from the top left.</summary>
    private void Photograph(WindowHost host, string shot, Dictionary<string, Vector2> places, params string[] widgets)
    {
        host.ScreenshotNextFrame(ShotPath(shot));
        foreach (var widget in widgets)
        {
            places[shot + "/" + widget] = PictureCentre(host.Runtime, widget);
        }
    }

    private static Vector2 PictureCentre(Runtime runtime, string name)
    {
        var rect = SceneSearch.FindActive(runtime, name).GetComponent<UiRect>()!;
        UiSystem.Of(runtime).UpdateLayout();
        var centre = rect.WorldRect.Center;
        return new Vector2(centre.X, GameWindow.Height - centre.Y);
    }

    private static void Press(Runtime runtime, WindowMouse mouse, string name)
    {
        var at = PictureCentre(runtime, name);
        mouse.Down((int)at.X, (int)at.Y);
    }

}
