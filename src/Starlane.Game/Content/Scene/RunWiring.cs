using Starlane.Engine.Core;

namespace Starlane.Game;

/// <summary>The run's objects as the game scene wires them, for whoever builds around them.</summary>
public sealed record RunWiring(
    GameManager Game,
    MapManager Track,
    MainPlayer Player,
    PlayerControls Controls,
    PlayerJumpAndFall Jump,
    TouchHandler Touch,
    SoundManager Sound,
    ShipManager Ships,
    FxPool Explosions,
    FxPool Collects,
    Transform Camera,
    SceneObject Terrain);
