using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Korvel.Ads;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Engine.UI.Widgets;
using Starlane.Game;
using Starlane.Platform;
using Starlane.Platform.AdNetwork;
using Starlane.Platform.UI;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Desktop.Bench;

/// <summary>
/// What each of the game's screens costs to draw, in empty frames (a clear and present of the
/// same window): the menu, the garage, a full-screen ad over the menu and the run in flight, one
/// after the other in one process, as a player reaches them. Each game frame is followed by an
/// empty one, so a change in the machine's load hits both alike. The game's clock steps a
/// sixtieth of a second a frame, so every screen is measured in the state a player sees at
/// 60 fps, and the loading and the ads' waits pass as fast as frames can be drawn.
/// </summary>
internal sealed class SceneFrameCost
{
    private const int Warmup = 120;
    private const int DefaultMeasured = 600;
    // The start-up loading and the ad's load take a few seconds; a stage that never comes is a failure.
    private const int StageFrameLimit = 20_000;

    private readonly WindowHost _host;
    private readonly int _measured;
    private readonly string? _screenshot;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<(string Scene, List<double> Game, List<double> Empty)> _results = [];
    private readonly Stage[] _stages;
    private int _stage;
    private int _framesInStage;
    private int _settled;
    private List<double> _game = [];
    private List<double> _empty = [];
    private OverlayAdPresenter? _ads;

    private SceneFrameCost(WindowHost host, int measured, string? screenshot)
    {
        _host = host;
        _measured = measured;
        _screenshot = screenshot;
        _stages =
        [
            new("menu", MenuUp, () => { }),
            new("garage", GarageUp, OpenGarage),
            new("ad", AdUp, ShowAd),
            new("run", RunUp, Play),
        ];
    }

    private sealed record Stage(string Name, Func<bool> IsUp, Action Enter);

    /// <summary>Measures <c>options.Frames</c> pairs of frames per screen (600 when not given), each after a warm-up.</summary>
    public static int Run(WindowHostOptions options)
    {
        using var host = new WindowHost(options with { Frames = null, ScreenshotPath = null, FixedFrameSeconds = 1.0 / 60 });
        GameInstaller.Install(host.Runtime);
        var bench = new SceneFrameCost(host, options.Frames ?? DefaultMeasured, options.ScreenshotPath);
        host.Run(bench.AfterFrame);
        if (bench._results.Count < bench._stages.Length)
        {
            Console.Error.WriteLine($"Starlane: the {bench._stages[bench._stage].Name} did not come up within {StageFrameLimit} frames.");
            return 1;
        }
        bench.Print(options);
        return 0;
    }

    private void AfterFrame(TimeSpan elapsed)
    {
        var stage = _stages[_stage];
        if (++_framesInStage > StageFrameLimit)
        {
            _host.Stop();
            return;
        }
        if (!stage.IsUp() || DismissedPopup())
        {
            _settled = 0;
            return;
        }
        if (++_settled <= Warmup)
        {
            // The photograph is taken in the last warm-up frame, so no measured frame pays for it.
            if (_settled == Warmup - 1 && _screenshot is not null)
            {
                _host.ScreenshotNextFrame(ScreenshotPath(stage.Name));
            }
            return;
        }
        _game.Add(elapsed.TotalMilliseconds);
        _empty.Add(EmptyFrame());
        if (_game.Count < _measured)
        {
            return;
        }
        _results.Add((stage.Name, _game, _empty));
        _game = [];
        _empty = [];
        _settled = 0;
        _framesInStage = 0;
        if (++_stage == _stages.Length)
        {
            _host.Stop();
            return;
        }
        _stages[_stage].Enter();
    }

    /// <summary>Closes a reward popup that opened over the screen, as a player would, before it is measured.</summary>
    private bool DismissedPopup()
    {
        var scenes = _host.Runtime.Scenes;
        var close = scenes.FindFirst<AdsFirstRewardPopup>() is { IsOpen: true } first ? first._closeButton
            : scenes.FindFirst<AdsRewardCountDownPopup>() is { IsOpen: true } idle ? idle._closeButton
            : null;
        close?.Press();
        return close is not null;
    }

    private double EmptyFrame()
    {
        var start = _clock.Elapsed;
        RaylibApi.BeginDrawing();
        RaylibApi.ClearBackground(Color.Black);
        RaylibApi.EndDrawing();
        return (_clock.Elapsed - start).TotalMilliseconds;
    }

    private static bool MenuUp() =>
        PanelManager.Instance is { IsShowUILoading: false } panels && panels.Get<UIMainMenu>(nameof(UIMainMenu)) is { Owner.ActiveInHierarchy: true };

    private static bool GarageUp() => PanelManager.Instance?.Get<UIShip>(nameof(UIShip)) is { Owner.ActiveInHierarchy: true };

    private bool AdUp() => _ads?.Current is { Owner.ActiveInHierarchy: true };

    private static bool RunUp()
    {
        if (GameManager.Instance?._mainPlayer?.controls is not { _isStartGame: true } controls)
        {
            return false;
        }
        // Obstacles explode but do not end the run.
        controls._config!.isTestMap = true;
        return true;
    }

    private static void OpenGarage() => PanelManager.Instance?.Get<UIMainMenu>(nameof(UIMainMenu))?.OnCharacter();

    /// <summary>Leaves the garage and shows a rewarded ad drawn in the window, as the game's own buttons do.</summary>
    private void ShowAd()
    {
        PanelManager.Instance?.Get<UIShip>(nameof(UIShip))?.HideUI();
        if (PlatformServices.AdNetwork is DesktopAdNetwork network)
        {
            _ads = new OverlayAdPresenter(_host.Runtime);
            network.Presenter = _ads;
        }
        AdsManager.Instance?.ShowRewardedAd(RewardAdsPosition.Normal, string.Empty, string.Empty, null);
    }

    private void Play()
    {
        var close = _ads?.Current?.Owner.GetComponentsInChildren<UiButton>().FirstOrDefault(b => b.Owner.Name == ControlNames.Close);
        close?.Press();
        PanelManager.Instance?.Get<UIMainMenu>(nameof(UIMainMenu))?.OnPlay();
    }

    private string ScreenshotPath(string scene)
    {
        var path = _screenshot!;
        return Path.Combine(Path.GetDirectoryName(path) ?? string.Empty, $"{Path.GetFileNameWithoutExtension(path)}-{scene}{Path.GetExtension(path)}");
    }

    private void Print(WindowHostOptions options)
    {
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "scenes {0}x{1}: {2} game frames each followed by an empty frame (clear and present), after {3} warm-up; uncapped, no vsync, a 1/60 s step",
            options.Width, options.Height, _measured, Warmup));
        Console.WriteLine("scene     frame ms (median)   empty ms (median)   cost in empty frames (medians)");
        foreach (var (scene, game, empty) in _results)
        {
            var gameMean = game.Average();
            var emptyMean = empty.Average();
            Console.WriteLine(string.Format(c, "{0,-8}  {1,7:0.000} ({2:0.000})   {3,7:0.000} ({4:0.000})   {5,5:0.00} ({6:0.00})",
                scene, gameMean, Median(game), emptyMean, Median(empty), gameMean / emptyMean, Median(game) / Median(empty)));
        }
        double Mean(string scene) => _results.First(r => r.Scene == scene).Game.Average();
        Console.WriteLine(string.Format(c, "garage/run: {0:0.00}", Mean("garage") / Mean("run")));
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
