using System.Numerics;
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// What the run's part of the game scene is built from: the configuration records, the track
/// segments, ship models and effects, the sounds, and the values the editor set on the scene.
/// </summary>
public sealed class RunContent
{
    public required PlayerConfigSO Player { get; init; }

    public required PlayerDesignSO Design { get; init; }

    public required GameConfigSO Game { get; init; }

    public required List<Template> Segments { get; init; }

    public required List<Template> Ships { get; init; }

    /// <summary>Paint of the ship models, by colour index; none leaves the models as they are.</summary>
    public Texture[] ShipBaseTextures { get; init; } = [];

    public Texture[] ShipGlowTextures { get; init; } = [];

    public Color[] ShipBaseColors { get; init; } = [];

    public Color[] ShipGlowColors { get; init; } = [];

    /// <summary>The crash effect; none leaves the explosion pool empty.</summary>
    public Template? Explosion { get; init; }

    public int ExplosionPoolSize { get; init; } = GameScene.ExplosionPoolSize;

    public required Template Collect { get; init; }

    public int CollectPoolSize { get; init; } = GameScene.CollectPoolSize;

    public required AudioClip MenuMusic { get; init; }

    public required AudioClip RunMusic { get; init; }

    public required AudioClip CollectSound { get; init; }

    public required AudioClip ButtonSound { get; init; }

    public required AudioClip ExplosionSound { get; init; }

    /// <summary>Builds the wind effect that rides on the ship root.</summary>
    public required Func<Transform, SceneObject> Wind { get; init; }

    /// <summary>How far past the rear segment's finish line the ship flies before it is recycled; the track's own default when null.</summary>
    public float? RecycleOffset { get; init; }

    public Vector3 TerrainPosition { get; init; } = new(0f, -9f, 0f);

    /// <summary>Live track segments; the track's own default when not given.</summary>
    public int? LiveSegments { get; init; }

    public float FallSpeed { get; init; } = 6f;

    /// <summary>The game's own content with the shipped records.</summary>
    public static RunContent Shipped(GameRecords records) => new()
    {
        // The camera rides behind the ship: the rear segment goes only once the camera is past it.
        RecycleOffset = GameScene.FloorBehindCamera - records.Player.cameraDefaultPosition.Z,
        Player = records.Player,
        Design = records.Design,
        Game = records.Game,
        Segments = TrackSegments.CreateAll(records.Game.mapYPosition),
        Ships = ShipModels.CreateAll(),
        ShipBaseTextures = ShipModels.BaseTextures(),
        ShipGlowTextures = ShipModels.GlowTextures(),
        ShipBaseColors = Palette.ShipBases,
        ShipGlowColors = Palette.ShipGlows,
        Explosion = Effects.Explosion(),
        Collect = Effects.Collect(),
        MenuMusic = GameSounds.MenuMusic(),
        RunMusic = GameSounds.RunMusic(),
        CollectSound = GameSounds.Collect(),
        ButtonSound = GameSounds.Button(),
        ExplosionSound = GameSounds.Explosion(),
        Wind = Effects.Wind,
    };
}
