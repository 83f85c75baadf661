using System.Numerics;
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Builds the game scene in code with the references the editor would hold: the managers, the
/// ship root (controls, main player, jump; the camera and the wind ride on it), the track with
/// its segments and terrain, the effect pools, the panels, sound and music.
/// </summary>
public static class GameScene
{
    public const string Name = "Game";
    public const int ExplosionPoolSize = 3;
    public const int CollectPoolSize = 12;

    /// <summary>Floor kept behind the camera when the rear segment is recycled.</summary>
    public const float FloorBehindCamera = 6f;

    /// <summary>Loads the scene; the configuration records come from the runtime's streaming assets.</summary>
    public static Scene Load(Runtime runtime)
    {
        var records = GameRecords.Load(runtime.Environment.StreamingAssetsPath);
        PanelTemplates.Install(runtime);
        return runtime.Scenes.Load(Name, _ => Build(runtime, records));
    }

    private static void Build(Runtime runtime, GameRecords records)
    {
        var sun = new SceneObject("Directional Light");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent(new DirectionalLight { Intensity = 0.95f, AmbientColor = new Color(0.32f, 0.3f, 0.42f) });

        var player = BuildPlayer(records, out var controls, out var mainPlayer);
        var terrain = new SceneObject("Terrain");
        terrain.Transform.Position = new Vector3(0f, -9f, 0f);
        terrain.Transform.LocalScale = new Vector3(40f, 1f, 80f);
        terrain.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Plane), new Material("Ground") { Color = Palette.Ground }));

        var track = new SceneObject("MapManager").AddComponent(new MapManager
        {
            mapPrefabs = TrackSegments.CreateAll(records.Game.mapYPosition),
            // The camera rides behind the ship: the rear segment goes only once the camera is past it.
            offsetRespawn = FloorBehindCamera - records.Player.cameraDefaultPosition.Z,
            terrainTf = terrain.Transform,
            fxWindflow = Effects.Wind(player),
        });
        BuildLaunchPad(track.Transform);
        var explosions = new SceneObject("ExplosionFx").AddComponent(new FxPool { itemPrefabs = [Effects.Explosion()], poolSize = ExplosionPoolSize });
        var collects = new SceneObject("CollectFx").AddComponent(new FxPool { itemPrefabs = [Effects.Collect()], poolSize = CollectPoolSize });

        new SceneObject("ShipManager").AddComponent(new ShipManager
        {
            transforms = ShipModels.CreateAll(),
            baseMapTextures = ShipModels.BaseTextures(),
            emissionTextures = ShipModels.GlowTextures(),
            uiBaseMapColors = Palette.ShipBases,
            uiEmissionColors = Palette.ShipGlows,
        });
        new SceneObject("PlayerConfigManager").AddComponent(new PlayerConfigManager());
        BuildSound();
        new SceneObject("TouchHandler").AddComponent(new TouchHandler { _controls = controls });
        new SceneObject("GameManager").AddComponent(new GameManager
        {
            _mainPlayer = mainPlayer,
            mapManager = track,
            explosionFx = explosions,
            collectFx = collects,
            gameConfig = records.Game,
        });

        var panels = runtime.Resources.Load<Template>(PanelManagerTemplate.Name)
            ?? throw new InvalidOperationException("The panel templates are not installed.");
        runtime.Templates.Instantiate(panels);
        new SceneObject("RunLauncher").AddComponent(new RunLauncher());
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

    private static Transform BuildPlayer(GameRecords records, out PlayerControls controls, out MainPlayer mainPlayer)
    {
        // One root carries the motion, the jump and the main player; the ship models, the camera
        // and the wind are its children, so all of them follow the ship.
        var root = new SceneObject("Player");
        var jump = root.AddComponent(new PlayerJumpAndFall { fallSpeed = 6f });
        controls = root.AddComponent(new PlayerControls
        {
            _config = records.Player,
            _design = records.Design,
            _jumpAndFall = jump,
            _translateTf = root.Transform,
        });
        jump.playerControls = controls;
        mainPlayer = root.AddComponent(new MainPlayer
        {
            _config = records.Player,
            _design = records.Design,
            controls = controls,
            _playerJumpAndFall = jump,
        });
        var camera = new SceneObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag };
        camera.Transform.LocalPosition = records.Player.cameraDefaultPosition;
        camera.Transform.LocalRotation = records.Player.cameraDefaultRotation == default ? Quaternion.Identity : records.Player.cameraDefaultRotation;
        camera.AddComponent(new Camera { FieldOfView = 62f, ClearColor = Palette.Sky, FogDensity = 0.011f, FarClip = 420f });
        return root.Transform;
    }

    private static void BuildSound()
    {
        var menu = GameSounds.MenuMusic();
        var run = GameSounds.RunMusic();
        var collect = GameSounds.Collect();
        var button = GameSounds.Button();
        var explosion = GameSounds.Explosion();

        var sound = new SceneObject("SoundManager");
        sound.AddComponent(new SoundManager
        {
            bgMusic = menu,
            gameMusic = run,
            collectSfx = collect,
            buttonSfx = button,
            explodeSfx = explosion,
            musicSource = sound.AddComponent(new AudioSource { Loop = true, Volume = 0.45f }),
            effectsSource = sound.AddComponent(new AudioSource { Volume = 0.9f }),
        });

        var audio = new SceneObject("AudioManager");
        audio.AddComponent(new AudioManager
        {
            musicClips = [menu, run],
            sfxClips = [collect, button, explosion],
            musicSource = audio.AddComponent(new AudioSource { Loop = true }),
            sfxSource = audio.AddComponent(new AudioSource()),
        });
    }
}
