/*
 * Builds the ship templates and the paint and glow textures that go with them. CreateAll makes one
 * template per index through Create, whose callback assembles a model: hull and crash trigger on
 * the root, then the trails, then a child that collects pickups. The index ties together the name,
 * the Hull shape and the EnginePositions, so those three have to change together. Materials, mesh
 * and trail tint come from context.Shared under fixed keys, which makes them common to the
 * instances of one template, while scene objects and colliders are made anew for each model.
 */
using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// The six ship models, each a template built from primitives: a painted hull that shares one
/// material between all its instances (the ship manager paints it), a glass canopy, engine
/// trails in one shared tint (painted with the glow), a trigger hull for crashes and a pickup
/// capsule for crystals.
/// </summary>
public static class ShipModels
{
    /// <summary>
    /// Has to match the length of s_names: CreateAll counts up to it, and Create looks the name up
    /// first, so an index past the names throws there and never reaches the default arms of the
    /// switches below.
    /// </summary>
    public const int Count = 6;

    private static readonly string[] s_names = ["Arrow", "Manta", "Needle", "Hammer", "Halo", "Twin"];

    public static List<Template> CreateAll() => [.. Enumerable.Range(0, Count).Select(Create)];

    /// <summary>
    /// One texture per palette colour, not per ship: the position in the array is a colour index,
    /// and its length follows Palette.ShipBases rather than Count. GlowTextures does the same with
    /// Palette.ShipGlows.
    /// </summary>
    public static Texture[] BaseTextures() => [.. Enumerable.Range(0, Palette.ShipBases.Length).Select(ContentTextures.ShipBase)];

    public static Texture[] GlowTextures() => [.. Enumerable.Range(0, Palette.ShipGlows.Length).Select(ContentTextures.ShipGlow)];

    public static Template Create(int index) => new("Ship" + s_names[index], context =>
    {
        var model = new SceneObject("Ship" + s_names[index], context.Parent);
        var paint = context.Shared("Paint", () => new Material(s_names[index] + " Paint") { EmissionColor = new Color(1.4f, 1.4f, 1.4f) });
        // The glass has to exist before the mesh, because Hull stores it in the canopy part. The
        // other parts name no material, and the paint goes to the renderer instead.
        var glass = context.Shared("Glass", () => ContentTextures.Glowing(s_names[index] + " Glass", new Color(0.35f, 0.75f, 1f), 0.6f));
        var mesh = context.Shared("Mesh", () => Hull(index, glass));
        model.AddComponent(new MeshRenderer(mesh, paint));
        // The same box serves each ship whatever its outline. It is 1.4 wide, so the Arrow's 1.7
        // wide wing sticks out 0.15 beyond it on either side.
        model.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.4f, 0.6f, 1.8f) });

        // The factory sets the default glow colour when the shared tint is first made. Trails take
        // their colours from tint.Color as it stands when the model is built, and ShipModel
        // receives both the trails and the tint.
        var tint = context.Shared("TrailTint", () => new TrailTint { Color = Palette.ShipGlows[UserLocalData.EMISSION_DEFAULT_INDEX] });
        // Select is lazy and Trail adds a scene object as it runs, so ToArray builds the trails
        // here, once. Names follow the order of the positions: the Manta gets Trail0 on the left
        // and Trail1 on the right.
        var trails = EnginePositions(index)
            .Select((p, i) => Trail(model.Transform, "Trail" + i, p, tint.Color))
            .ToArray();
        model.AddComponent(new ShipModel { trails = trails, tint = tint });

        // The pickup capsule sits on a child object of its own, apart from the crash box on the
        // root. It lies across the ship along X with a height of 3.2 against the box's width of
        // 1.4, so crystals are caught well outside the hull that can crash.
        var collector = new SceneObject("Collector", model.Transform);
        var capsule = collector.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 3.2f, Direction = CapsuleAxis.X });
        collector.AddComponent(new CollectCollider { collider = capsule });
        return model;
    });

    /// <summary>
    /// The position is local to the ship, so the trail moves with it. One colour serves both ends,
    /// and only the alpha falls, from 0.85 at the start to 0 at the end.
    /// </summary>
    private static TrailRenderer Trail(Transform parent, string name, Vector3 at, Color color)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.LocalPosition = at;
        return obj.AddComponent(new TrailRenderer
        {
            Time = 0.25f,
            StartWidth = 0.28f,
            StartColor = color.WithAlpha(0.85f),
            EndColor = color.WithAlpha(0f),
            MinVertexDistance = 0.3f,
        });
    }

    /// <summary>
    /// Trail origins in the ship's own space, with negative Z towards the tail. They are matched to
    /// the hulls by hand: the Manta's sit at X -0.5 and 0.5, in line with its two engine cylinders.
    /// Index 5, the Twin, takes the default arm.
    /// </summary>
    private static Vector3[] EnginePositions(int index) => index switch
    {
        0 => [new(0f, 0f, -1f)],
        1 => [new(-0.5f, 0f, -0.8f), new(0.5f, 0f, -0.8f)],
        2 => [new(-0.35f, 0f, -1.3f), new(0.35f, 0f, -1.3f)],
        3 => [new(0f, 0.1f, -1.1f)],
        4 => [new(0f, 0f, -0.8f)],
        _ => [new(-0.6f, 0f, -1.1f), new(0.6f, 0f, -1.1f)],
    };

    private static Quaternion Euler(float x, float y, float z) => EulerAngles.ToQuaternion(x, y, z);

    /// <summary>
    /// The nose points along positive Z. Capsules, cylinders and cones carry their length in the Y
    /// scale and are turned 90 degrees about X to lie along the ship, so a longer body needs a
    /// larger Y, not Z. Only the canopy part is given the glass.
    /// </summary>
    private static Mesh Hull(int index, Material glass) => index switch
    {
        0 => Mesh.Composite("Arrow",
            new MeshPart(PrimitiveShape.Capsule) { Scale = new Vector3(0.45f, 0.75f, 0.45f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(1.7f, 0.08f, 0.55f), Offset = new Vector3(0f, -0.05f, -0.35f) },
            new MeshPart(PrimitiveShape.Cone) { Scale = new Vector3(0.4f, 0.6f, 0.4f), Offset = new Vector3(0f, 0f, 1.0f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.06f, 0.45f, 0.4f), Offset = new Vector3(0f, 0.3f, -0.6f) },
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(0.3f, 0.22f, 0.45f), Offset = new Vector3(0f, 0.2f, 0.25f), Material = glass }),
        1 => Mesh.Composite("Manta",
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(1.9f, 0.28f, 1.5f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.5f, 0.1f, 0.9f), Offset = new Vector3(-0.95f, 0f, -0.35f), Rotation = Euler(0f, -25f, -8f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.5f, 0.1f, 0.9f), Offset = new Vector3(0.95f, 0f, -0.35f), Rotation = Euler(0f, 25f, 8f) },
            new MeshPart(PrimitiveShape.Cylinder) { Scale = new Vector3(0.28f, 0.5f, 0.28f), Offset = new Vector3(-0.5f, 0f, -0.7f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Cylinder) { Scale = new Vector3(0.28f, 0.5f, 0.28f), Offset = new Vector3(0.5f, 0f, -0.7f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(0.5f, 0.3f, 0.6f), Offset = new Vector3(0f, 0.12f, 0.2f), Material = glass }),
        2 => Mesh.Composite("Needle",
            new MeshPart(PrimitiveShape.Cylinder) { Scale = new Vector3(0.3f, 2.2f, 0.3f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Cone) { Scale = new Vector3(0.3f, 0.8f, 0.3f), Offset = new Vector3(0f, 0f, 1.5f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Cylinder) { Scale = new Vector3(0.22f, 1.1f, 0.22f), Offset = new Vector3(-0.35f, 0f, -0.6f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Cylinder) { Scale = new Vector3(0.22f, 1.1f, 0.22f), Offset = new Vector3(0.35f, 0f, -0.6f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(1.2f, 0.05f, 0.35f), Offset = new Vector3(0f, 0f, -0.8f) },
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(0.22f, 0.2f, 0.5f), Offset = new Vector3(0f, 0.14f, 0.5f), Material = glass }),
        3 => Mesh.Composite("Hammer",
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.6f, 0.4f, 1.8f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(1.6f, 0.3f, 0.45f), Offset = new Vector3(0f, 0f, 0.9f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.08f, 0.6f, 0.5f), Offset = new Vector3(-0.3f, 0.3f, -0.7f), Rotation = Euler(0f, 0f, 15f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.08f, 0.6f, 0.5f), Offset = new Vector3(0.3f, 0.3f, -0.7f), Rotation = Euler(0f, 0f, -15f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.45f, 0.2f, 0.5f), Offset = new Vector3(0f, 0.28f, 0.2f), Material = glass }),
        4 => Mesh.Composite("Halo", HaloParts(glass)),
        _ => Mesh.Composite("Twin",
            new MeshPart(PrimitiveShape.Capsule) { Scale = new Vector3(0.35f, 0.8f, 0.35f), Offset = new Vector3(-0.6f, 0f, 0f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Capsule) { Scale = new Vector3(0.35f, 0.8f, 0.35f), Offset = new Vector3(0.6f, 0f, 0f), Rotation = Euler(90f, 0f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(1.2f, 0.08f, 0.7f), Offset = new Vector3(0f, 0f, -0.1f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.5f, 0.25f, 0.9f), Offset = new Vector3(0f, 0.05f, 0.2f) },
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(0.35f, 0.25f, 0.5f), Offset = new Vector3(0f, 0.2f, 0.35f), Material = glass }),
    };

    private static MeshPart[] HaloParts(Material glass)
    {
        var parts = new List<MeshPart>
        {
            new(PrimitiveShape.Sphere) { Scale = new Vector3(0.7f, 0.5f, 1.1f) },
            new(PrimitiveShape.Sphere) { Scale = new Vector3(0.4f, 0.3f, 0.45f), Offset = new Vector3(0f, 0.18f, 0.25f), Material = glass },
        };
        // A ring of eight short bars around the core.
        for (var i = 0; i < 8; i++)
        {
            // Euler takes degrees while MathF takes radians, hence both forms. At i = 2 the angle
            // is 90, which puts the bar at (0.85, 0, 0) with a yaw of 180. The extra 90 degrees
            // lays the bar's long side along the line out from the core, so the bars stand like
            // spokes.
            var angle = i * 45f;
            var rad = angle * MathF.PI / 180f;
            parts.Add(new MeshPart(PrimitiveShape.Box)
            {
                Scale = new Vector3(0.55f, 0.1f, 0.12f),
                Offset = new Vector3(MathF.Sin(rad) * 0.85f, 0f, MathF.Cos(rad) * 0.85f),
                Rotation = Euler(0f, angle + 90f, 0f),
            });
        }
        return [.. parts];
    }
}
