/*
 * Collects, once per frame, the components that drawing needs, sorted by kind. Gather empties the
 * lists and the light, then Walk hands the roots of the active scene and after them the persistent
 * scene to Visit, which recurses down the transform hierarchy. PictureRenderer gathers before it
 * picks cameras or draws, and the later steps read these same lists, so a second Gather in
 * mid-frame would change them underneath a reader.
 */
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// What the loaded scenes hold to draw this frame, gathered in one walk over the active objects
/// into lists that are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<TrailRenderer> _trails = [];
    private readonly List<ParticleEffect> _effects = [];
    private readonly List<Camera> _cameras = [];

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public IReadOnlyList<ParticleEffect> Effects => _effects;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public DirectionalLight? Light { get; private set; }

    public void Gather(SceneDirector scenes)
    {
        _renderers.Clear();
        _trails.Clear();
        _effects.Clear();
        _cameras.Clear();
        // Without this reset a light that has since gone would linger, and the null test in Visit
        // would never let a new one in.
        Light = null;
        Walk(scenes.ActiveScene.Roots);
        Walk(scenes.PersistentScene.Roots);
    }

    private void Walk(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            Visit(roots[i]);
        }
    }

    private void Visit(SceneObject obj)
    {
        // Leaving here skips the whole subtree, not just this object.
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { IsVisible: true } renderer:
                    _renderers.Add(renderer);
                    break;
                // A ribbon segment joins two points, so a shorter trail has nothing to show.
                case TrailRenderer { IsActiveAndEnabled: true } trail when trail.Points.Count >= 2:
                    _trails.Add(trail);
                    break;
                case ParticleEffect { IsActiveAndEnabled: true } effect when effect.Particles.Count > 0:
                    _effects.Add(effect);
                    break;
                case Camera { IsActive: true } camera:
                    _cameras.Add(camera);
                    break;
                // The first active light in walk order wins, so one in the active scene beats one
                // in the persistent scene.
                case DirectionalLight { IsActive: true } light when Light is null:
                    Light = light;
                    break;
            }
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Visit(children[i].Owner);
        }
    }
}
