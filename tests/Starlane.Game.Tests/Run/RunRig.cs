/*
 * Builds a run scene on a headless host, so that tests can drive the game through its own
 * components and then read what they did. The constructor creates the host, puts in recording
 * audio and a log recorder, takes the two configuration objects from the RigSetup and loads a
 * scene whose callback, Build, creates and wires the objects. A test then starts the run and
 * advances it by fixed steps. RigSetup holds the defaults, and a test replaces just the values it
 * cares about.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Drawing;
using Starlane.Engine.Hosting;
using Starlane.Engine.Resources;

namespace Starlane.Game.Tests.Run;

/// <summary>
/// A headless run in the scene's shape: camera on the ship root, the root carrying controls,
/// main player and jump; track, pools, touch handler and sound manager; six ships of one plain
/// model. The clock is driven by hand.
/// </summary>
internal sealed class RunRig : IDisposable
{
    /// <summary>
    /// The step that StartAndFly and Run pass to the host. Tests that step the host themselves pass
    /// it too, so the whole run keeps 60 steps a second.
    /// </summary>
    public const float Dt = 1f / 60f;

    public RunRig(RigSetup? setup = null)
    {
        setup ??= new RigSetup();
        Host = new HeadlessHost();
        // With a width of 1080 the middle of the screen is at x = 540, so a touch at 900 lies to
        // its right and one at 100 to its left.
        Runtime.Input.ScreenSize = new Vector2(1080f, 1920f);
        Audio = new RecordingAudio();
        // Set before the scene is loaded, so a sound started while the objects are being built is
        // recorded as well.
        Runtime.Audio = Audio;
        Log = new LogRecorder(Runtime.Log);
        // Build reads Config and Design from these properties, not from the setup, so both must be
        // set before the load below runs it.
        Config = setup.Config;
        Design = setup.Design;
        Runtime.Scenes.Load("Run", _ => Build(setup));
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public RecordingAudio Audio { get; }

    public LogRecorder Log { get; }

    public PlayerConfigSO Config { get; }

    public PlayerDesignSO Design { get; }

    /// <summary>
    /// Filled by Build during the load in the constructor, as are the other properties with a
    /// private setter; null! covers the time until then.
    /// </summary>
    public GameManager Game { get; private set; } = null!;

    public MapManager Track { get; private set; } = null!;

    public MainPlayer Player { get; private set; } = null!;

    public PlayerControls Controls { get; private set; } = null!;

    public PlayerJumpAndFall Jump { get; private set; } = null!;

    public TouchHandler Touch { get; private set; } = null!;

    public SoundManager Sound { get; private set; } = null!;

    public FxPool Explosions { get; private set; } = null!;

    public FxPool Collects { get; private set; } = null!;

    public Transform Camera { get; private set; } = null!;

    public SceneObject Terrain { get; private set; } = null!;

    /// <summary>
    /// The controls sit on the Player object, so this is also the transform the camera hangs from.
    /// </summary>
    public Transform Root => Controls.Transform;

    /// <summary>Starts a run and plays the intro to its end.</summary>
    public void StartAndFly()
    {
        Game.StartGame();
        // The extra 0.05 s is three steps of Dt, which keeps rounding from stopping the clock just
        // short of the intro's end.
        Host.RunFor(MainPlayer.IntroSeconds + 0.05f, Dt);
    }

    public void Run(float seconds) => Host.RunFor(seconds, Dt);

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Makes six records, numbered 0 to 5. Where the callback is absent or returns null, the
    /// default record is used, for example id 3 with the name "Ship 3".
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

    private void Build(RigSetup setup)
    {
        var managers = new SceneObject("Managers");
        Sound = managers.AddComponent(new SoundManager
        {
            collectSfx = TestTemplates.Clip("collect"),
            explodeSfx = TestTemplates.Clip("explode"),
            gameMusic = TestTemplates.Clip("game"),
            bgMusic = TestTemplates.Clip("menu"),
            buttonSfx = TestTemplates.Clip("button"),
        });
        Sound.musicSource = managers.AddComponent(new Engine.Audio.AudioSource { Loop = true });
        Sound.effectsSource = managers.AddComponent(new Engine.Audio.AudioSource());
        // Six templates match the six records of SixShips, so each index in that design also has a
        // model.
        managers.AddComponent(new ShipManager { transforms = [.. Enumerable.Range(0, 6).Select(i => TestTemplates.Ship("Ship" + i))] });

        var player = new SceneObject("Player");
        Jump = player.AddComponent(new PlayerJumpAndFall());
        Controls = player.AddComponent(new PlayerControls { _config = Config, _design = Design, _jumpAndFall = Jump, _translateTf = player.Transform });
        // Jump and controls refer to each other, so the jump is created first and gets its link
        // back once the controls exist.
        Jump.playerControls = Controls;
        Player = player.AddComponent(new MainPlayer { _config = Config, _design = Design, controls = Controls, _playerJumpAndFall = Jump });
        // The player transform is the parent, so moving the ship root carries the camera along.
        var camera = new SceneObject("Main Camera", player.Transform) { Tag = Engine.Drawing.Camera.MainCameraTag };
        camera.AddComponent(new Camera());
        Camera = camera.Transform;

        Terrain = new SceneObject("Terrain");
        Terrain.Transform.Position = setup.TerrainPosition;
        var wind = new SceneObject("Wind");
        var trackObj = new SceneObject("Track");
        Track = trackObj.AddComponent(new MapManager { mapPrefabs = setup.Segments, terrainTf = Terrain.Transform, fxWindflow = wind, totals = setup.Totals });

        var explosions = new SceneObject("ExplosionPool");
        // A size of 0 also leaves the prefab list empty, which gives a test a pool with nothing to
        // hand out.
        Explosions = explosions.AddComponent(new FxPool { itemPrefabs = setup.ExplosionPoolSize > 0 ? [TestTemplates.Effect("Explosion")] : [], poolSize = setup.ExplosionPoolSize });
        var collects = new SceneObject("CollectPool");
        Collects = collects.AddComponent(new FxPool { itemPrefabs = [TestTemplates.Effect("Collect")], poolSize = 5 });

        var touch = new SceneObject("TouchHandler");
        Touch = touch.AddComponent(new TouchHandler { _controls = Controls });

        // Created last, because it takes the player, the track and both pools.
        Game = new SceneObject("GameManager").AddComponent(new GameManager
        {
            _mainPlayer = Player,
            mapManager = Track,
            explosionFx = Explosions,
            collectFx = Collects,
            gameConfig = setup.Game,
        });
    }
}

/// <summary>What a <see cref="RunRig"/> is built with.</summary>
internal sealed class RigSetup
{
    /// <summary>
    /// The initial and default camera poses differ in position and rotation, so a test can tell
    /// which one is in force. The default rotation is 0.2 radians about X, roughly 11.5 degrees.
    /// </summary>
    public PlayerConfigSO Config { get; init; } = new()
    {
        minMoveSpeed = -4f,
        maxMoveSpeed = 4f,
        cameraInitialPosition = new Vector3(0f, 4f, 10f),
        cameraDefaultPosition = new Vector3(0f, 3f, -6f),
        cameraInitialRotation = Quaternion.Identity,
        cameraDefaultRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.2f),
        initialPosition = new Vector3(0f, 0f, -10f),
        defaultPosition = Vector3.Zero,
    };

    /// <summary>
    /// Built anew for each setup, so a test may change its ships without affecting another test.
    /// </summary>
    public PlayerDesignSO Design { get; init; } = RunRig.SixShips();

    public GameConfigSO Game { get; init; } = new() { mapYPosition = -1f };

    public List<Template> Segments { get; init; } =
    [
        TestTemplates.Segment("A", 100f, [20f, 40f]),
        TestTemplates.Segment("B", 100f, [30f]),
        TestTemplates.Segment("C", 100f, [50f]),
    ];

    public int Totals { get; init; } = 3;

    public int ExplosionPoolSize { get; init; } = 3;

    public Vector3 TerrainPosition { get; init; } = new(0f, -3f, 0f);
}
