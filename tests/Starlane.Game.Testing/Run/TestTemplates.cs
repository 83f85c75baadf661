/*
 * Builds templates in code so that the run's tests need no asset files. Each template wraps a
 * function that creates a new object tree under the parent its context supplies and returns the
 * root. Components are given their references in the initializer, before they are added, so they
 * hold them from their first callback on.
 */
using System.Numerics;
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Physics;
using Starlane.Engine.Resources;
using Starlane.Game;

namespace Starlane.Game.Testing;

/// <summary>Small templates for the run's tests: a ship, track segments, an effect.</summary>
public static class TestTemplates
{
    /// <summary>
    /// A new array holds zeros, so the clip is silent.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, new float[100], 1000);

    /// <summary>A ship model: renderer with a shared material, a trigger hull, one trail and a pickup capsule.</summary>
    public static Template Ship(string name = "Ship") => new(name, context =>
    {
        // The name goes to both the template and the root object, so a test can find the model by
        // it.
        var model = new SceneObject(name, context.Parent);
        var material = context.Shared("Hull", () => new Material(name + " Hull"));
        model.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), material));
        model.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1f, 0.5f, 1f) });
        var trail = new SceneObject("Trail", model.Transform).AddComponent(new TrailRenderer());
        var collector = new SceneObject("Collector", model.Transform);
        // The same capsule is kept in a variable because CollectCollider needs a reference to it.
        var capsule = collector.AddComponent(new CapsuleCollider { IsTrigger = true, Radius = 0.4f, Height = 3f, Direction = CapsuleAxis.X });
        collector.AddComponent(new CollectCollider { collider = capsule });
        // Added last, since it refers to the trail created above.
        model.AddComponent(new ShipModel { trails = [trail] });
        return model;
    });

    /// <summary>A segment of <paramref name="length"/> with crystals at the given z and optional extra content.</summary>
    public static Template Segment(string name, float length, float[]? crystalsZ = null, Action<Transform>? extra = null) => new(name, context =>
    {
        var root = new SceneObject(name, context.Parent);
        var start = new SceneObject("StartLine", root.Transform);
        var finish = new SceneObject("FinishLine", root.Transform);
        finish.Transform.LocalPosition = new Vector3(0f, 0f, length);
        var points = new SceneObject("Points", root.Transform);
        // Null means no crystals; the Points object exists all the same, so Map has its pointTf.
        // With [20, 40] two crystals stand at z 20 and 40, one unit above the segment's origin.
        foreach (var z in crystalsZ ?? [])
        {
            var crystal = new SceneObject("Crystal", points.Transform) { Tag = GameTags.Point };
            crystal.Transform.LocalPosition = new Vector3(0f, 1f, z);
            crystal.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.3f });
        }
        // Extra content is placed before Map is added, so it is already in the tree when that
        // component starts.
        extra?.Invoke(root.Transform);
        root.AddComponent(new Map { startLine = start.Transform, finishLine = finish.Transform, pointTf = points.Transform });
        return root;
    });

    /// <summary>An effect object that plays a burst when shown.</summary>
    public static Template Effect(string name) => new(name, context =>
    {
        var fx = new SceneObject(name, context.Parent);
        fx.AddComponent(new ParticleEffect { PlayOnEnable = true, Count = 5 });
        return fx;
    });

    /// <summary>
    /// Adds an obstacle placed in the segment's own space. Its signature suits the extra callback
    /// of Segment, which hands over the root transform. Unlike the crystals, its collider is not
    /// made a trigger.
    /// </summary>
    public static SceneObject Block(Transform segment, string name, Vector3 localPosition, Vector3 size)
    {
        var block = new SceneObject(name, segment) { Tag = GameTags.Obstacle };
        block.Transform.LocalPosition = localPosition;
        block.AddComponent(new BoxCollider { Size = size });
        return block;
    }
}
