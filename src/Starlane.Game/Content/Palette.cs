using Starlane.Engine.Drawing;

namespace Starlane.Game;

/// <summary>The colours of the run's content: the neon track themes and the ship paints.</summary>
public static class Palette
{
    public static readonly Color Sky = new(0.03f, 0.02f, 0.09f);
    public static readonly Color Ground = new(0.06f, 0.04f, 0.14f);
    public static readonly Color Floor = new(0.10f, 0.10f, 0.20f);
    public static readonly Color Crystal = new(0.35f, 0.95f, 1f);
    public static readonly Color Obstacle = new(0.95f, 0.25f, 0.35f);
    public static readonly Color Arrow = new(0.3f, 1f, 0.45f);

    /// <summary>Glow colour of each track segment's rails and lines.</summary>
    public static readonly Color[] Themes =
    [
        new(0.2f, 0.8f, 1f),
        new(1f, 0.3f, 0.85f),
        new(0.55f, 0.4f, 1f),
        new(1f, 0.65f, 0.15f),
        new(0.25f, 1f, 0.55f),
        new(1f, 0.3f, 0.3f),
    ];

    /// <summary>Base colours a ship can be painted in; index = saved base colour index.</summary>
    public static readonly Color[] ShipBases =
    [
        new(0.85f, 0.87f, 0.92f),
        new(0.20f, 0.22f, 0.28f),
        new(0.85f, 0.20f, 0.22f),
        new(0.18f, 0.40f, 0.85f),
        new(0.95f, 0.75f, 0.15f),
        new(0.25f, 0.70f, 0.35f),
    ];

    /// <summary>Glow colours of a ship's lights; index = saved glow colour index.</summary>
    public static readonly Color[] ShipGlows =
    [
        new(0.2f, 0.9f, 1f),
        new(1f, 0.35f, 0.9f),
        new(1f, 0.6f, 0.1f),
        new(0.4f, 1f, 0.4f),
        new(1f, 1f, 1f),
        new(1f, 0.2f, 0.2f),
    ];
}
