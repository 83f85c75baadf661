using System.Diagnostics;
using Raylib_cs;
using Starlane.Engine.Core;
using Starlane.Engine.Hosting;
using Starlane.Engine.Raylib.Audio;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.Raylib.Input;
using Starlane.Engine.Raylib.Text;
using Starlane.Engine.UI;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Engine.Raylib.Hosting;

/// <summary>
/// The desktop host: a resizable portrait window with the 9:16 picture letter-boxed in it.
/// Each frame it reads input and focus into the runtime, runs the runtime's frame on the real
/// clock, feeds the audio and draws. GLFW wants all of this on the process's main thread.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions _options;
    private readonly RaylibInputReader _input = new();
    private readonly FontCache _fonts;
    private readonly PictureRenderer _renderer;
    private readonly RaylibAudioOutput _audio;
    private readonly FocusTracker _focus = new();
    private string? _nextScreenshot;
    private bool _stopRequested;

    /// <summary>Opens the window; throws when there is no display rather than letting raylib end the process.</summary>
    public WindowHost(WindowHostOptions options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            throw new InvalidOperationException(problem);
        }
        _options = options;
        Runtime = new Runtime(options.Runtime);

        RaylibApi.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        var paced = options.FixedFrameSeconds is null;
        if (options.VSync && paced)
        {
            flags |= ConfigFlags.VSyncHint;
        }
        RaylibApi.SetConfigFlags(flags);
        RaylibApi.InitWindow(options.Width, options.Height, options.Title);
        RaylibApi.SetWindowMinSize(WindowHostOptions.MinimumWidth, WindowHostOptions.MinimumHeight);
        // Escape belongs to the game (back buttons), not to raylib's quit.
        RaylibApi.SetExitKey(KeyboardKey.Null);
        RaylibApi.SetTargetFPS(paced ? options.FrameCap : 0);

        _fonts = new FontCache(options.FontFolder, Runtime.Log, PictureBox().Height);
        _renderer = new PictureRenderer(_fonts);
        _audio = new RaylibAudioOutput(Runtime.Log);
        UiSystem.Of(Runtime).TextMeasurer = _renderer.UiMetrics;
        Runtime.Audio = _audio;
        Runtime.Log.Info($"Window {options.Width}x{options.Height} open; OpenGL through raylib.");
    }

    public Runtime Runtime { get; }

    public FontCache Fonts => _fonts;

    public List<IOverlayPainter> Overlays => _renderer.Overlays;

    /// <summary>Frames run so far by <see cref="Run"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Writes the next frame drawn to <paramref name="path"/> as PNG, for callers that photograph the game as it plays.</summary>
    public void ScreenshotNextFrame(string path) => _nextScreenshot = path;

    /// <summary>The longest the last frames after a close may take, so a dead backend cannot hold the exit.</summary>
    public const double QuitGraceSeconds = 2.0;

    /// <summary>Ends <see cref="Run"/> after the frame now running.</summary>
    public void Stop() => _stopRequested = true;

    /// <summary>
    /// The player closed the window: the game hears it, and frames run on (not drawn) until
    /// the requests it started have answered, within <see cref="QuitGraceSeconds"/>.
    /// </summary>
    private void FinishPendingWork(Stopwatch clock, FrameTimer timer)
    {
        Runtime.Focus.RaiseQuitting();
        var deadline = clock.Elapsed.TotalSeconds + QuitGraceSeconds;
        for (var frame = 0; clock.Elapsed.TotalSeconds < deadline; frame++)
        {
            // An answer is handed over in the frame after it arrives, and the emulation answers a frame later.
            if (frame >= 3 && Runtime.Web.OpenExchanges == 0)
            {
                return;
            }
            var (dt, realDt) = timer.Next(clock.Elapsed.TotalSeconds);
            Runtime.RunFrame(dt, realDt);
#pragma warning disable RS0030 // the window has closed: the host itself paces its last, undrawn frames
            Thread.Sleep(10);
#pragma warning restore RS0030
        }
    }

    /// <summary>
    /// Runs frames until the window closes or the frame count of the options is reached; the
    /// last frame goes to the screenshot file when one is asked for. Returns false when the
    /// screenshot could not be written.
    /// </summary>
    public bool Run(Action<TimeSpan>? afterFrame = null)
    {
        var clock = Stopwatch.StartNew();
        var timer = new FrameTimer(_options.MaxDeltaTime, 1f / Math.Max(_options.FrameCap, 60), _options.FixedFrameSeconds);
        var screenshotWritten = _options.ScreenshotPath is null;
        while (!_stopRequested && !RaylibApi.WindowShouldClose() && (_options.Frames is not { } limit || FramesRun < limit))
        {
            var frameStart = clock.Elapsed;
            var box = PictureBox();
            if (RaylibApi.IsKeyPressed(KeyboardKey.F11))
            {
                RaylibApi.ToggleBorderlessWindowed();
            }
            ReadFocus();
            _input.Read(Runtime.Input, box);
            var (dt, realDt) = timer.Next(clock.Elapsed.TotalSeconds);
            Runtime.RunFrame(dt, realDt);
            _audio.Update();

            _fonts.Cover(box.Height);
            _renderer.Draw(Runtime, box);
            FramesRun++;
            if (_options.ScreenshotPath is { } path && _options.Frames is { } frames && FramesRun == frames)
            {
                screenshotWritten = ScreenshotWriter.Write(path);
                Runtime.Log.Info(screenshotWritten ? $"Screenshot written to {Path.GetFullPath(path)}." : $"Screenshot {path} could not be written.");
            }
            if (_nextScreenshot is { } next)
            {
                _nextScreenshot = null;
                if (!ScreenshotWriter.Write(next))
                {
                    Runtime.Log.Error($"Screenshot {next} could not be written.");
                }
            }
            RaylibApi.EndDrawing();
            afterFrame?.Invoke(clock.Elapsed - frameStart);
        }
        if (RaylibApi.WindowShouldClose())
        {
            FinishPendingWork(clock, timer);
        }
        return screenshotWritten;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _fonts.Dispose();
        _audio.Dispose();
        RaylibApi.CloseWindow();
        Runtime.Dispose();
    }

    private static Letterbox PictureBox() =>
        Letterbox.Fit(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight(), WindowHostOptions.PictureAspectWidth, WindowHostOptions.PictureAspectHeight);

    private void ReadFocus() => _focus.Update(RaylibApi.IsWindowFocused(), RaylibApi.IsWindowMinimized(), Runtime.Focus);
}
