/*
 * Builds a playable run for tests and gives short access to its parts. The constructor creates the
 * host, replaces the audio, starts the log recorder and then loads a scene whose callback stores
 * the wiring; the properties for the player, track, pools and camera read from that wiring. A test
 * usually calls StartAndFly to get past the intro, then Run for as many seconds as it needs, and
 * disposes the rig to end the host.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Hosting;
using Starlane.Game;
using Starlane.Testing;

namespace Starlane.Game.Testing;

/// <summary>
/// A headless run wired by the game scene's own builder, with test records and plain models:
/// six ships of one box model, short segments, small effects and silent clips. The clock is
/// driven by hand.
/// </summary>
public sealed class RunRig : IDisposable
{
    public const float Dt = 1f / 60f;

    /// <summary>
    /// Assigned by the scene's load callback, so Wiring and the properties built on it are usable
    /// once that has run.
    /// </summary>
    private RunWiring? _wiring;

    public RunRig(RigSetup? setup = null)
    {
        setup ??= new RigSetup();
        Host = new HeadlessHost();
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        Audio = new RecordingAudio();
        Runtime.Audio = Audio;
        Log = new LogRecorder(Runtime.Log);
        // Config and Design have to be set before the scene loads, because Content reads these
        // properties and not the setup.
        Config = setup.Config;
        Design = setup.Design;
        Input = new InputDriver(Host, Dt);
        Runtime.Scenes.Load("Run", _ => _wiring = GameScene.BuildRun(Content(setup)));
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public InputDriver Input { get; }

    public RecordingAudio Audio { get; }

    public LogRecorder Log { get; }

    public PlayerConfigSO Config { get; }

    public PlayerDesignSO Design { get; }

    public RunWiring Wiring => _wiring!;

    public GameManager Game => Wiring.Game;

    public MapManager Track => Wiring.Track;

    public MainPlayer Player => Wiring.Player;

    public PlayerControls Controls => Wiring.Controls;

    public PlayerJumpAndFall Jump => Wiring.Jump;

    public TouchHandler Touch => Wiring.Touch;

    public SoundManager Sound => Wiring.Sound;

    public FxPool Explosions => Wiring.Explosions;

    public FxPool Collects => Wiring.Collects;

    public Transform Camera => Wiring.Camera;

    public SceneObject Terrain => Wiring.Terrain;

    public Transform Root => Controls.Transform;

    /// <summary>Starts a run and plays the intro to its end.</summary>
    public void StartAndFly()
    {
        Game.StartGame();
        // The extra 0.05 s is three frames of 1/60 s, so the run is past the end of the intro and
        // not right on it.
        Host.RunFor(MainPlayer.IntroSeconds + 0.05f, Dt);
    }

    public void Run(float seconds) => Host.RunFor(seconds, Dt);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// The callback is asked for each index from 0 to 5. Where it returns null, or none is given,
    /// the default ship is used, so a test can replace ship 2 alone by returning null for the
    /// others.
    /// </summary>
    public static PlayerDesignSO SixShips(Func<int, ShipJson>? ship = null) => new()
    {
        playerData = [.. Enumerable.Range(0, 6).Select(i => ship?.Invoke(i) ?? new ShipJson
        {
            id = i,
            name = "Ship " + i,
            speedBase = 20f,
            speedBoost = 10f,
            boostTime = 3f,
            translateSpeed = 10,
            design = new ShipDesign(),
        })],
    };

    /// <summary>
    /// Ships are six to match the records of SixShips, model i standing for id i. A pool size of 0
    /// leaves the explosion template null.
    /// </summary>
    private RunContent Content(RigSetup setup) => new()
    {
        Player = Config,
        Design = Design,
        Game = setup.Game,
        Segments = setup.Segments,
        Ships = [.. Enumerable.Range(0, 6).Select(i => TestTemplates.Ship("Ship" + i))],
        Explosion = setup.ExplosionPoolSize > 0 ? TestTemplates.Effect("Explosion") : null,
        ExplosionPoolSize = setup.ExplosionPoolSize,
        Collect = TestTemplates.Effect("Collect"),
        CollectPoolSize = 5,
        MenuMusic = TestTemplates.Clip("menu"),
        RunMusic = TestTemplates.Clip("game"),
        CollectSound = TestTemplates.Clip("collect"),
        ButtonSound = TestTemplates.Clip("button"),
        ExplosionSound = TestTemplates.Clip("explode"),
        Wind = _ => new SceneObject("Wind"),
        TerrainPosition = setup.TerrainPosition,
        LiveSegments = setup.Totals,
        FallSpeed = setup.FallSpeed,
    };
}
