using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;

namespace Starlane.Game;

/// <summary>
/// Builds the parts of a track segment in the segment's own space: the floor's top is at y 0,
/// the ship flies at <see cref="FlightHeight"/>, lanes lie at x -3, 0 and 3. Materials are
/// shared by every instance of the segment's template.
/// </summary>
public sealed class TrackParts
{
    public const float Width = 10f;
    public const float FlightHeight = 1.5f;
    public const float BlockHeight = 3f;

    /// <summary>
    /// How far ahead of the ship a falling block or a pillar wakes. A block takes about 0.7 s to
    /// land and a pillar about as long to lie across the track: at cruise speed (20 to 44 units a
    /// second, the lower while no finger steers) they come down 10 to 25 units ahead of the
    /// ship, and both start in full view of the camera.
    /// </summary>
    public const float TriggerDistance = 40f;

    private readonly TemplateContext _context;
    private readonly Transform _root;

    public TrackParts(TemplateContext context, Transform root, Color theme)
    {
        _context = context;
        _root = root;
        Theme = theme;
        Points = new SceneObject("Points", root).Transform;
    }

    public Color Theme { get; }

    public Transform Points { get; }

    private Material Shared(string key, Func<Material> create) => _context.Shared(key, create);

    /// <summary>The floor of the segment, with glowing side rails and cross lines.</summary>
    public void Floor(float length)
    {
        var floor = new SceneObject("Floor", _root);
        floor.Transform.LocalPosition = new Vector3(0f, -0.5f, length / 2f);
        floor.Transform.LocalScale = new Vector3(Width, 1f, length);
        floor.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), Shared("Floor", () => new Material("Floor") { Color = Palette.Floor })));
        floor.AddComponent(new BoxCollider());
        var rail = Shared("Rail", () => ContentTextures.Glowing("Rail", Theme));
        foreach (var side in new[] { -1f, 1f })
        {
            Solid("Rail", PrimitiveShape.Box, new Vector3(side * (Width / 2f + 0.15f), 0.15f, length / 2f), new Vector3(0.3f, 0.3f, length), rail);
        }
        var line = Shared("Line", () => ContentTextures.Glowing("Line", Theme * 0.6f));
        for (var z = 10f; z < length; z += 20f)
        {
            Solid("Line", PrimitiveShape.Box, new Vector3(0f, 0.01f, z), new Vector3(Width, 0.02f, 0.25f), line);
        }
    }

    /// <summary>The start or finish line marker; hidden while the segment is in play.</summary>
    public Transform Line(string name, float z)
    {
        var line = Solid(name, PrimitiveShape.Box, new Vector3(0f, 0.05f, z), new Vector3(Width, 0.1f, 0.6f), Shared("Marker", () => ContentTextures.Glowing("Marker", Color.White)));
        return line.Transform;
    }

    public void Crystal(float x, float z, float height = FlightHeight)
    {
        var crystal = new SceneObject("Crystal", Points) { Tag = GameTags.Point };
        crystal.Transform.LocalPosition = new Vector3(x, height, z);
        crystal.Transform.LocalRotation = EulerAngles.ToQuaternion(45f, 0f, 45f);
        crystal.Transform.LocalScale = new Vector3(0.55f);
        crystal.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), Shared("Crystal", () => ContentTextures.Glowing("Crystal", Palette.Crystal, 1.2f))));
        crystal.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.9f });
    }

    public void CrystalRow(float x, float fromZ, float toZ, float step = 5f, float height = FlightHeight)
    {
        for (var z = fromZ; z <= toZ; z += step)
        {
            Crystal(x, z, height);
        }
    }

    /// <summary>A block standing on the floor.</summary>
    public SceneObject Block(float x, float z, float width = 2.4f)
    {
        var block = ObstacleBox("Block", new Vector3(x, BlockHeight / 2f, z), new Vector3(width, BlockHeight, 2f));
        block.AddComponent(new Obstacle());
        return block;
    }

    /// <summary>A block hanging high that drops onto the floor when the ship comes near.</summary>
    public void FallingBlock(float x, float z, float trackHeight)
    {
        var block = ObstacleBox("FallingBlock", new Vector3(x, 16f, z), new Vector3(2.4f, BlockHeight, 2f));
        // The target is a world height: the floor of the track root plus half a block.
        block.AddComponent(new FallingObstacle { targetYPosition = trackHeight + BlockHeight / 2f, fallSpeed = 7f, distance = TriggerDistance });
    }

    /// <summary>A pillar at the side that topples across the track; a target of -90 falls toward +x, -270 toward -x.</summary>
    public void Pillar(float x, float z, float targetRotation)
    {
        var pillar = new SceneObject("Pillar", _root) { Tag = GameTags.Obstacle };
        pillar.Transform.LocalPosition = new Vector3(x, 0f, z);
        var body = new SceneObject("Column", pillar.Transform) { Tag = GameTags.Obstacle };
        body.Transform.LocalPosition = new Vector3(0f, 4.5f, 0f);
        body.Transform.LocalScale = new Vector3(2f, 9f, 2f);
        body.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Cylinder), ObstacleMaterial()));
        body.AddComponent(new BoxCollider());
        pillar.AddComponent(new FallingPillarObstacle { targetRotation = targetRotation, fallSpeed = 2.5f, distance = TriggerDistance });
    }

    /// <summary>A ball pushed sideways once when it first appears; it rolls and comes to rest on the floor.</summary>
    public void Roller(float x, float z, float pushX)
    {
        var ball = new SceneObject("Roller", _root) { Tag = GameTags.Obstacle };
        ball.Transform.LocalPosition = new Vector3(x, 1.1f, z);
        ball.Transform.LocalScale = new Vector3(2.2f);
        ball.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Sphere), ObstacleMaterial()));
        ball.AddComponent(new SphereCollider());
        var body = ball.AddComponent(new RigidBody { Drag = 0.8f });
        ball.AddComponent(new AddForceObstacle { rb = body, forceVector = new Vector3(MathF.Sign(pushX), 0f, 0f), force = MathF.Abs(pushX) });
    }

    /// <summary>A jump arrow across the given lanes; the ship jumps when it passes over it.</summary>
    public void Arrow(float x, float z, float width)
    {
        var arrow = new SceneObject(GameTags.ArrowBoost, _root);
        arrow.Transform.LocalPosition = new Vector3(x, 0.05f, z);
        var glow = Shared("Arrow", () => ContentTextures.Glowing("Arrow", Palette.Arrow, 1.3f));
        var mesh = _context.Template.Shared("ArrowMesh", () => Mesh.Composite("Arrow",
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.4f, 0.08f, 1.5f), Offset = new Vector3(-0.42f, 0f, 0f), Rotation = EulerAngles.ToQuaternion(0f, 40f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.4f, 0.08f, 1.5f), Offset = new Vector3(0.42f, 0f, 0f), Rotation = EulerAngles.ToQuaternion(0f, -40f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.4f, 0.08f, 1.5f), Offset = new Vector3(-0.42f, 0f, -1.2f), Rotation = EulerAngles.ToQuaternion(0f, 40f, 0f) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(0.4f, 0.08f, 1.5f), Offset = new Vector3(0.42f, 0f, -1.2f), Rotation = EulerAngles.ToQuaternion(0f, -40f, 0f) }));
        for (var i = 0; i < (int)(width / 2f); i++)
        {
            var chevron = new SceneObject("Chevron", arrow.Transform);
            chevron.Transform.LocalPosition = new Vector3(-width / 2f + 1f + i * 2f, 0f, 0f);
            chevron.AddComponent(new MeshRenderer(mesh, glow));
        }
        arrow.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(width, 3f, 2f), Center = new Vector3(0f, 1.5f, 0f) });
    }

    private SceneObject ObstacleBox(string name, Vector3 position, Vector3 size)
    {
        var block = Solid(name, PrimitiveShape.Box, position, size, ObstacleMaterial());
        block.Tag = GameTags.Obstacle;
        block.AddComponent(new BoxCollider());
        return block;
    }

    private Material ObstacleMaterial() => Shared("Obstacle", () => new Material("Obstacle")
    {
        Color = Palette.Obstacle,
        EmissionTexture = Texture.Solid(Palette.Obstacle * 0.35f, "ObstacleGlow"),
    });

    private SceneObject Solid(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Material material)
    {
        var obj = new SceneObject(name, _root);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer(Mesh.Primitive(shape), material));
        return obj;
    }
}
