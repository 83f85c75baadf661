using System.Numerics;
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;
using Starlane.Platform.UI;

namespace Starlane.Game;

/// <summary>
/// Builds the game scene in code with the references the editor would hold: the light, the run
/// (<see cref="BuildRun"/>, which test rigs build with content of their own), the launch pad,
/// the managers, the panels, the desktop keys and the ads manager.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const int ExplosionPoolSize = 3;
    public const int CollectPoolSize = 12;

    /// <summary>Floor kept behind the camera when the rear segment is recycled.</summary>
    public const float FloorBehindCamera = 6f;

    /// <summary>
    /// Loads the scene; the configuration records come from the runtime's streaming assets and
    /// the panel templates must be installed; <see cref="GameInstaller"/> is the way in.
    /// </summary>
    internal static Scene Load(Runtime runtime)
    {
        var records = GameRecords.Load(runtime.Environment.StreamingAssetsPath);
        UserLocalData.Designs = records.Design;
        return runtime.Scenes.Load(Name, _ => Build(runtime, records));
    }

    private static void Build(Runtime runtime, GameRecords records)
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.95f, AmbientColor = new Color(0.32f, 0.3f, 0.42f) });

        var content = RunContent.Shipped(records);
        var run = BuildRun(content);
        BuildLaunchPad(run.Track.Transform);
        new SceneObject("PlayerConfigManager").AddComponent(new PlayerConfigManager());
        BuildAudioManager(content);

        BuildInterface(runtime);
        new SceneObject("AdsManager").AddComponent(new AdsManager());
        new SceneObject("UserProfile").AddComponent(new UserProfile());
    }

    /// <summary>The panel manager with its panels, and the desktop keys that work their controls.</summary>
    public static PanelManager BuildInterface(Runtime runtime)
    {
        var panels = runtime.Resources.Load<Template>(PanelManagerTemplate.Name)
            ?? throw new InvalidOperationException("The panel templates are not installed.");
        var manager = runtime.Templates.Instantiate<PanelManager>(panels);
        DesktopKeys.Install(runtime, new GameKeys());
        return manager;
    }

    /// <summary>
    /// The run: the ship root (controls, main player, jump; the camera and the wind ride on it),
    /// the track over its terrain, the effect pools, the ship models, sound, the touch handler
    /// and the game manager, wired as the scene holds them.
    /// </summary>
    public static RunWiring BuildRun(RunContent content)
    {
        var player = BuildPlayer(content, out var controls, out var mainPlayer, out var camera);
        var terrain = new SceneObject("Terrain");
        terrain.Transform.Position = content.TerrainPosition;
        terrain.Transform.LocalScale = new Vector3(40f, 1f, 80f);
        terrain.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Plane), new Material("Ground") { Color = Palette.Ground }));

        var track = new SceneObject("MapManager").AddComponent(new MapManager
        {
            mapPrefabs = content.Segments,
            terrainTf = terrain.Transform,
            fxWindflow = content.Wind(player),
        });
        if (content.LiveSegments is { } live)
        {
            track.totals = live;
        }
        if (content.RecycleOffset is { } offset)
        {
            track.offsetRespawn = offset;
        }
        var explosions = new SceneObject("ExplosionFx").AddComponent(new FxPool
        {
            itemPrefabs = content.Explosion is { } explosion ? [explosion] : [],
            poolSize = content.ExplosionPoolSize,
        });
        var collects = new SceneObject("CollectFx").AddComponent(new FxPool { itemPrefabs = [content.Collect], poolSize = content.CollectPoolSize });

        var ships = new SceneObject("ShipManager").AddComponent(new ShipManager
        {
            transforms = content.Ships,
            baseMapTextures = content.ShipBaseTextures,
            emissionTextures = content.ShipGlowTextures,
            uiBaseMapColors = content.ShipBaseColors,
            uiEmissionColors = content.ShipGlowColors,
        });
        var sound = BuildSoundManager(content);
        var touch = new SceneObject("TouchHandler").AddComponent(new TouchHandler { _controls = controls });
        var game = new SceneObject("GameManager").AddComponent(new GameManager
        {
            _mainPlayer = mainPlayer,
            mapManager = track,
            explosionFx = explosions,
            collectFx = collects,
            gameConfig = content.Game,
        });
        return new RunWiring(game, track, mainPlayer, controls, mainPlayer.Owner.GetComponent<PlayerJumpAndFall>()!, touch, sound, ships, explosions, collects, camera, terrain);
    }

    /// <summary>A stretch of floor before the first segment, where the intro starts the ship.</summary>
    private static void BuildLaunchPad(Transform track)
    {
        const float length = 40f;
        var pad = new SceneObject("LaunchPad", track);
        var floor = new SceneObject("Floor", pad.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, -length / 2f);
        floor.Transform.LocalScale = new Vector3(TrackParts.Width, 1f, length);
        floor.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), new Material("Pad") { Color = Palette.Floor }));
        var rail = ContentTextures.Glowing("PadRail", Palette.Themes[0]);
        foreach (var side in new[] { -1f, 1f })
        {
            var obj = new SceneObject("Rail", pad.Transform);
            obj.Transform.LocalPosition = new Vector3(side * (TrackParts.Width / 2f + 0.15f), 0.15f, -length / 2f);
            obj.Transform.LocalScale = new Vector3(0.3f, 0.3f, length);
            obj.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), rail));
        }
    }

    private static Transform BuildPlayer(RunContent content, out PlayerControls controls, out MainPlayer mainPlayer, out Transform camera)
    {
        // One root carries the motion, the jump and the main player; the ship models, the camera
        // and the wind are its children, so all of them follow the ship.
        var root = new SceneObject("Player");
        var jump = root.AddComponent(new PlayerJumpAndFall { fallSpeed = content.FallSpeed });
        controls = root.AddComponent(new PlayerControls
        {
            _config = content.Player,
            _design = content.Design,
            _jumpAndFall = jump,
            _translateTf = root.Transform,
        });
        jump.playerControls = controls;
        mainPlayer = root.AddComponent(new MainPlayer
        {
            _config = content.Player,
            _design = content.Design,
            controls = controls,
            _playerJumpAndFall = jump,
        });
        var view = new SceneObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        view.Transform.LocalPosition = content.Player.cameraDefaultPosition;
        view.Transform.LocalRotation = content.Player.cameraDefaultRotation == default ? Quaternion.Identity : content.Player.cameraDefaultRotation;
        view.AddComponent(new Camera { FieldOfView = 62f, ClearColor = Palette.Sky, FogDensity = 0.011f, FarClip = 420f });
        camera = view.Transform;
        return root.Transform;
    }

    private static SoundManager BuildSoundManager(RunContent content)
    {
        var sound = new SceneObject("SoundManager");
        return sound.AddComponent(new SoundManager
        {
            bgMusic = content.MenuMusic,
            gameMusic = content.RunMusic,
            collectSfx = content.CollectSound,
            buttonSfx = content.ButtonSound,
            explodeSfx = content.ExplosionSound,
            musicSource = sound.AddComponent(new AudioSource { Loop = true, Volume = 0.45f }),
            effectsSource = sound.AddComponent(new AudioSource { Volume = 0.9f }),
        });
    }

    private static void BuildAudioManager(RunContent content)
    {
        var audio = new SceneObject("AudioManager");
        audio.AddComponent(new AudioManager
        {
            musicClips = [content.MenuMusic, content.RunMusic],
            sfxClips = [content.CollectSound, content.ButtonSound, content.ExplosionSound],
            musicSource = audio.AddComponent(new AudioSource { Loop = true }),
            sfxSource = audio.AddComponent(new AudioSource()),
        });
    }
}
