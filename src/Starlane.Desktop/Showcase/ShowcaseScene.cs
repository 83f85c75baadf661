/*
 * Builds the showcase scene in code and links it to the overlay that draws its captions. Load
 * makes one render target and hands it to both sides: the preview camera in the scene renders into
 * it, and ShowcaseCaptions draws it in a corner. Build sets up the camera, light, solids, effects
 * and sound, then calls BuildPreview for a second ship on a separate stage. Solid and Ship are the
 * shared helpers that create an object with its mesh. Layers keep the two views apart, so the
 * masks of both cameras and the layer of the preview ship must agree.
 */
using System.Numerics;
using Starlane.Engine.Audio;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Mathematics;
using Starlane.Engine.Raylib.Hosting;

namespace Starlane.Desktop.Showcase;

/// <summary>
/// A small scene that exercises the drawing model until the game takes over the window: lit
/// boxes, a sphere with an emission texture and sparkles, a ship with a trail, a particle burst,
/// a stream out of the cone, a model preview and a caption in our font.
/// </summary>
public static class ShowcaseScene
{
    public static void Load(WindowHost host)
    {
        // Created outside the scene callback because the overlay added below needs the same
        // instance.
        var preview = new RenderTextureTarget(256, 256);
        host.Runtime.Scenes.Load("Showcase", _ => Build(preview));
        host.Overlays.Add(new ShowcaseCaptions(preview));
    }

    private static void Build(RenderTextureTarget preview)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = ShowcaseLayout.CameraPosition;
        camera.Transform.EulerAngles = ShowcaseLayout.CameraEuler;
        // The mask has each bit set except that of PreviewLayer, so this camera skips the preview
        // stage.
        camera.AddComponent(new Camera
        {
            FieldOfView = ShowcaseLayout.FieldOfView,
            ClearColor = new Color(0.08f, 0.10f, 0.20f),
            FogDensity = 0.02f,
            CullingMask = ~(1 << ShowcaseLayout.PreviewLayer),
        });

        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = ShowcaseLayout.LightEuler;
        sun.AddComponent(new DirectionalLight { AmbientColor = new Color(0.22f, 0.22f, 0.28f) });

        Solid("Ground", PrimitiveShape.Plane, new Vector3(0f, 0f, 20f), Vector3.Zero, new Vector3(6f), new Color(0.30f, 0.32f, 0.36f));
        Solid("Centre Box", PrimitiveShape.Box, ShowcaseLayout.CentreBoxPosition, ShowcaseLayout.CentreBoxEuler, new Vector3(ShowcaseLayout.CentreBoxSize), new Color(0.85f, 0.85f, 0.85f));
        Solid("Left Box", PrimitiveShape.Box, ShowcaseLayout.LeftBoxPosition, Vector3.Zero, new Vector3(ShowcaseLayout.SideBoxSize), new Color(0.9f, 0.15f, 0.12f));
        Solid("Right Box", PrimitiveShape.Box, ShowcaseLayout.RightBoxPosition, Vector3.Zero, new Vector3(ShowcaseLayout.SideBoxSize), new Color(0.12f, 0.8f, 0.2f));
        Solid("Pillar", PrimitiveShape.Cylinder, new Vector3(-2.6f, 1f, 5f), Vector3.Zero, new Vector3(0.6f, 2f, 0.6f), new Color(0.7f, 0.6f, 0.9f));
        Solid("Beacon", PrimitiveShape.Cone, new Vector3(2.6f, 0.75f, 5f), Vector3.Zero, new Vector3(0.9f, 1.5f, 0.9f), new Color(1f, 0.6f, 0.2f));

        var globe = Solid("Glow Sphere", PrimitiveShape.Sphere, ShowcaseLayout.GlowSpherePosition, Vector3.Zero, new Vector3(1.8f), new Color(0.15f, 0.2f, 0.5f));
        // Solid gives each object a renderer and a material of its own, so neither lookup is null
        // here and the texture changes this sphere alone. The spinner below makes the pattern
        // visibly turn.
        globe.GetComponent<MeshRenderer>()!.SharedMaterial!.EmissionTexture = Stripes();
        globe.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 40f, 0f) });

        var ship = Ship(Vector3.Zero);
        // Orbiter sets the position each frame, so the zero passed to Ship is only a starting
        // value.
        ship.AddComponent(new Orbiter { Centre = new Vector3(0f, 4.8f, 6f), Radius = 2.5f, DegreesPerSecond = 70f });
        var tail = new SceneObject("Trail", ship.Transform);
        // The ship's nose points along +z, so a negative z puts the trail at its tail. As a child
        // object it follows the orbit without code of its own.
        tail.Transform.LocalPosition = new Vector3(0f, 0f, -0.6f);
        tail.AddComponent(new TrailRenderer { Time = 0.8f, StartWidth = 0.35f, StartColor = new Color(0.3f, 0.9f, 1f, 0.9f), EndColor = new Color(0.3f, 0.5f, 1f, 0f) });

        var burst = new SceneObject("Burst");
        burst.Transform.Position = new Vector3(1.4f, 3.4f, 3f);
        // Neither loops nor plays on enable: RepeatingBurst starts it. The 0.9 second lifetime is
        // shorter than the 1.5 second interval, so one burst fades before the next.
        burst.AddComponent(new ParticleEffect { Kind = ParticleKind.Burst, Count = 40, Speed = 2.5f, Lifetime = 0.9f, Size = 0.3f, StartColor = new Color(1f, 0.8f, 0.3f), EndColor = new Color(1f, 0.2f, 0.1f, 0f) });
        burst.AddComponent(new AudioSource { Volume = 0.6f });
        // Finds the effect and the audio source through GetComponent, so all three must stay on
        // this object. The source has no clip because the sound is passed with each play.
        burst.AddComponent(new RepeatingBurst { Interval = 1.5f, Sound = ShowcaseSounds.Burst() });

        var sparkle = new SceneObject("Sparkle");
        sparkle.Transform.Position = ShowcaseLayout.GlowSpherePosition;
        // Loops from the moment it is enabled, so unlike the burst it needs no script to drive it.
        sparkle.AddComponent(new ParticleEffect { Kind = ParticleKind.Sparkle, Rate = 50f, Loop = true, PlayOnEnable = true, Radius = 1.4f, Speed = 1f, Lifetime = 0.7f, Size = 0.2f, StartColor = new Color(0.7f, 1f, 1f), EndColor = new Color(0.3f, 0.6f, 1f, 0f) });

        var fountain = new SceneObject("Fountain");
        // Shares the Beacon's x and z and sits at its tip: the cone's centre height plus half its
        // height scale, 0.75 + 1.5 / 2 = 1.5. Move the two together.
        fountain.Transform.Position = new Vector3(2.6f, 1.5f, 5f);
        // Positive pitch looks down, as with the main camera, so -90 aims the stream straight up.
        // Gravity then bends it back.
        fountain.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        fountain.AddComponent(new ParticleEffect { Kind = ParticleKind.Stream, Rate = 45f, Loop = true, PlayOnEnable = true, Speed = 2.2f, SpreadAngle = 12f, Gravity = new Vector3(0f, -2.5f, 0f), Lifetime = 0.8f, Size = 0.16f, StartColor = new Color(1f, 0.75f, 0.3f), EndColor = new Color(1f, 0.3f, 0.1f, 0f) });

        var music = new SceneObject("Music");
        music.AddComponent(new AudioSource { Clip = ShowcaseSounds.Music(), Loop = true, Volume = 0.4f, PlayOnEnable = true });

        BuildPreview(preview);
    }

    private static void BuildPreview(RenderTextureTarget preview)
    {
        // Far from the showcase and on a layer of its own, seen only by the preview camera.
        var stage = new SceneObject("Preview Stage") { Layer = ShowcaseLayout.PreviewLayer };
        stage.Transform.Position = new Vector3(100f, 0f, 0f);
        // Parented to the stage, so it takes over the stage's layer and the zero position is
        // relative to the stage.
        var model = Ship(Vector3.Zero, stage.Transform);
        model.AddComponent(new Spinner { DegreesPerSecond = new Vector3(0f, 60f, 0f) });
        preview.Subject = stage.Transform;

        var eye = new SceneObject("Preview Camera", stage.Transform) { Layer = ShowcaseLayout.PreviewLayer };
        // Local to the stage, like the tilt below. From 1.2 up and 2.6 back, a 24 degree tilt
        // drops about 1.16 by the time it reaches the ship, so the view passes almost through its
        // centre. Change height, distance and tilt together.
        eye.Transform.LocalPosition = new Vector3(0f, 1.2f, -2.6f);
        eye.Transform.LocalEulerAngles = new Vector3(24f, 0f, 0f);
        // The reverse of the main camera's mask: only the bit of PreviewLayer is set, so the rest
        // of the scene stays out of the preview.
        eye.AddComponent(new Camera { FieldOfView = 45f, TargetTexture = preview, CullingMask = 1 << ShowcaseLayout.PreviewLayer });
    }

    private static SceneObject Solid(string name, PrimitiveShape shape, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        obj.Transform.LocalScale = scale;
        obj.AddComponent(new MeshRenderer(Mesh.Primitive(shape), new Material(name) { Color = color }));
        return obj;
    }

    /// <summary>
    /// Builds the same model for the orbiting ship and the preview. The position is local, which
    /// equals the world position when there is no parent.
    /// </summary>
    private static SceneObject Ship(Vector3 position, Transform? parent = null)
    {
        var hull = new Material("Hull") { Color = new Color(0.8f, 0.82f, 0.9f) };
        var glass = new Material("Canopy") { Color = new Color(0.2f, 0.6f, 1f), EmissionTexture = Texture.Solid(new Color(0.1f, 0.3f, 0.6f)) };
        // The 90 degree pitch lays the capsule and the cone along z, with the cone's tip forward
        // as the nose. Only the canopy names its own material; the other parts rely on the hull
        // material given to the renderer.
        var mesh = Mesh.Composite("Ship",
            new MeshPart(PrimitiveShape.Capsule) { Scale = new Vector3(0.35f, 0.5f, 0.35f), Rotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)) },
            new MeshPart(PrimitiveShape.Box) { Scale = new Vector3(1.6f, 0.08f, 0.45f), Offset = new Vector3(0f, 0f, -0.15f) },
            new MeshPart(PrimitiveShape.Cone) { Scale = new Vector3(0.3f, 0.4f, 0.3f), Offset = new Vector3(0f, 0f, 0.65f), Rotation = EulerAngles.ToQuaternion(new Vector3(90f, 0f, 0f)) },
            new MeshPart(PrimitiveShape.Sphere) { Scale = new Vector3(0.22f), Offset = new Vector3(0f, 0.15f, 0.15f), Material = glass });
        // The layer is copied from the parent by hand. Left at 0, the preview ship would be missed
        // by its own camera and open to the main one.
        var ship = new SceneObject("Ship", parent) { Layer = parent?.Owner.Layer ?? 0 };
        ship.Transform.LocalPosition = position;
        ship.AddComponent(new MeshRenderer(mesh, hull));
        return ship;
    }

    private static Texture Stripes()
    {
        var texture = new Texture(64, 64, "Stripes");
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Integer division groups texels into 8 by 8 squares, and the parity of the two
                // indices alternates them. Texel (8, 0) gives 1 and is black; (8, 8) gives 2 and
                // is lit.
                var on = (x / 8 + y / 8) % 2 == 0;
                texture.SetPixel(x, y, on ? new Color(0.1f, 0.9f, 1f) : Color.Black);
            }
        }
        return texture;
    }
}
