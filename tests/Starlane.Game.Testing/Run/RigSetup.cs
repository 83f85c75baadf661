/*
 * Holds the values a test may change before a run is built, each with a default, so a test names
 * just what it cares about. RunRig reads them once in its constructor and turns them into the
 * content of the scene.
 */
using System.Numerics;
using Starlane.Engine.Resources;
using Starlane.Game;

namespace Starlane.Game.Testing;

/// <summary>What a <see cref="RunRig"/> is built with.</summary>
public sealed class RigSetup
{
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

    public PlayerDesignSO Design { get; init; } = RunRig.SixShips();

    public GameConfigSO Game { get; init; } = new() { mapYPosition = -1f };

    /// <summary>
    /// The names differ so that a test can tell the segments apart; each is 100 long with its
    /// crystals inside that length.
    /// </summary>
    public List<Template> Segments { get; init; } =
    [
        TestTemplates.Segment("A", 100f, [20f, 40f]),
        TestTemplates.Segment("B", 100f, [30f]),
        TestTemplates.Segment("C", 100f, [50f]),
    ];

    /// <summary>
    /// Passed on as the run's LiveSegments.
    /// </summary>
    public int Totals { get; init; } = 3;

    /// <summary>
    /// With 0 the run gets no explosion template at all, not just an empty pool.
    /// </summary>
    public int ExplosionPoolSize { get; init; } = 3;

    public Vector3 TerrainPosition { get; init; } = new(0f, -3f, 0f);

    /// <summary>The jump's own default fall speed, which the run's tests are measured with.</summary>
    public float FallSpeed { get; init; } = 2f;
}
