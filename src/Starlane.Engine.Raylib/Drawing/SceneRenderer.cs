/*
 * Sets up the GPU state and matrices for one camera, draws the list in three passes (meshes,
 * trails, additive particles), then puts the state back for whatever is drawn next. Each pass
 * skips objects that the camera or the target leaves out. Meshes share one raylib material, which
 * is refilled for each part before its pieces are drawn, so filling and drawing must stay paired.
 * Textures come from a cache passed in from outside, while the shader and primitive meshes belong
 * to the renderer.
 */
using System.Numerics;
using Raylib_cs;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using RaylibApi = Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// Draws the 3D scene as one camera sees it into the current render target: solid meshes with
/// our lighting shader, then trails and particles. Matrices go to raylib transposed, since its
/// convention is column vectors.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly Vector3 s_defaultLightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.5f));

    private readonly LitShader _shader = new();
    private readonly PrimitiveMeshes _meshes = new();
    private readonly TextureCache _textures;
    /// <summary>
    /// Stands in when neither the mesh part nor its renderer names a material.
    /// </summary>
    private readonly Starlane.Engine.Drawing.Material _fallback = new("Default");
    /// <summary>
    /// One material serves every mesh: its shader is set once, its maps are rewritten for each
    /// part.
    /// </summary>
    private RaylibMaterial _material;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
        _material = RaylibApi.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Draws what <paramref name="camera"/> sees of <paramref name="list"/>; into a <paramref name="target"/>, only what it includes.</summary>
    public void Draw(DrawList list, Camera camera, float aspect, RenderTextureTarget? target = null)
    {
        var pose = camera.Transform;
        var position = pose.Position;
        var rotation = pose.Rotation;
        var view = GameView.View(position, rotation);
        var projection = GameView.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip);

        // Anything batched earlier must reach the GPU under the old matrices before they are
        // replaced.
        Rlgl.DrawRenderBatchActive();
        var previousProjection = Rlgl.GetMatrixProjection();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // The view's mirror turns front faces clockwise.
        Rlgl.SetCullFace(0);

        // Lighting is set once per call, before the first mesh, and holds for all of them.
        SetLighting(list.Light, camera, position);
        var renderers = list.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (Shows(camera, target, renderer.Owner))
            {
                DrawRenderer(renderer);
            }
        }

        // From here on surfaces show from both sides. Depth is still tested, so nearer meshes hide
        // trails and particles, but it is not written, so these do not cut holes in one another.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        // Index loops: a foreach over the read-only lists would box an enumerator every frame.
        var trails = list.Trails;
        for (var i = 0; i < trails.Count; i++)
        {
            if (Shows(camera, target, trails[i].Owner))
            {
                EffectDrawer.DrawTrail(trails[i], position);
            }
        }
        // Trail vertices still in the batch must be drawn before the blend mode turns additive.
        Rlgl.DrawRenderBatchActive();
        RaylibApi.BeginBlendMode(BlendMode.Additive);
        // The camera's own right and up axes in world space; an unrotated camera gives (1, 0, 0)
        // and (0, 1, 0).
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var effects = list.Effects;
        for (var i = 0; i < effects.Count; i++)
        {
            if (Shows(camera, target, effects[i].Owner))
            {
                EffectDrawer.DrawParticles(effects[i], right, up, _textures.Dot);
            }
        }
        RaylibApi.EndBlendMode();

        // Flushes while depth writes are still off and the scene's matrices still set; restoring
        // first would draw the leftovers under the wrong state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(previousProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>
    /// Leaves the texture cache alone, as it was handed in and may serve others.
    /// </summary>
    public void Dispose()
    {
        // The material's maps are ours to free; its shader is unloaded by the shader's owner.
        RaylibApi.MemFree(_material.Maps);
        _meshes.Dispose();
        _shader.Dispose();
    }

    private static bool Shows(Camera camera, RenderTextureTarget? target, SceneObject owner) =>
        camera.Sees(owner) && (target is null || target.Includes(owner));

    /// <summary>
    /// Without a light the scene gets the default direction, white at full strength and an ambient
    /// of 0.35 in each channel.
    /// </summary>
    private void SetLighting(DirectionalLight? light, Camera camera, Vector3 viewPosition)
    {
        var direction = light is null ? s_defaultLightDirection : light.Transform.Forward;
        var color = light is null ? Vector3.One : Rgb(light.Color) * light.Intensity;
        var ambient = light is null ? new Vector3(0.35f) : Rgb(light.AmbientColor);
        _shader.SetScene(direction, color, ambient, viewPosition, Rgb(camera.ClearColor), camera.FogDensity);
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var world = renderer.Transform.LocalToWorld;
        // The renderer must have a mesh by the time it is drawn.
        var parts = renderer.Mesh!.Parts;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = parts[p];
            var material = part.Material ?? renderer.SharedMaterial ?? _fallback;
            Apply(material);
            // Row-vector order: the leftmost matrix acts first, so a vertex goes through the
            // piece's adjustment, the part's local matrix, then the object's world matrix. The
            // transpose comes last, on the finished product.
            var partWorld = part.LocalMatrix * world;
            var pieces = _meshes.Get(part.Shape);
            for (var m = 0; m < pieces.Length; m++)
            {
                RaylibApi.DrawMesh(pieces[m].Mesh, _material, Matrix4x4.Transpose(pieces[m].Adjust * partWorld));
            }
        }
    }

    /// <summary>
    /// Writes through pointers into the material's native map array, so the next mesh drawn sees
    /// the change. Both texture slots are set every time, with white or black for a missing
    /// texture, so nothing carries over from the previous material. The emission colour goes to the
    /// shader instead of the map.
    /// </summary>
    private void Apply(Starlane.Engine.Drawing.Material material)
    {
        var albedo = &_material.Maps[(int)MaterialMapIndex.Albedo];
        albedo->Texture = material.MainTexture is { } main ? _textures.Get(main) : _textures.White;
        albedo->Color = Colors.ToRaylib(material.Color);
        var emission = &_material.Maps[(int)MaterialMapIndex.Emission];
        emission->Texture = material.EmissionTexture is { } glow ? _textures.Get(glow) : _textures.Black;
        _shader.SetEmissionColor(material.EmissionColor.ToVector4());
    }

    private static Vector3 Rgb(Starlane.Engine.Drawing.Color c) => new(c.R, c.G, c.B);
}
