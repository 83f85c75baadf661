/*
 * Run starts a WindowHost with the showcase loaded and does its measuring in the callback passed
 * to host.Run. After the warm-up it builds a BareLoop, which copies meshes, materials and matrices
 * out of the scene once; from then on each callback stores the host's time and has the BareLoop
 * draw and present a frame of its own. The BareLoop borrows the host's window, fonts, trails and
 * particles but owns its shader, meshes, textures and render targets, so it is built after the
 * host and disposed before it. Means, medians and their ratios go to the console.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Starlane.Desktop.Showcase;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Color = Raylib_cs.Color;
using RaylibApi = Raylib_cs.Raylib;

namespace Starlane.Desktop.Bench;

/// <summary>
/// Frame time of the host drawing the showcase, against a bare raylib loop in the same window
/// drawing the same meshes, ribbons, particles, text and preview with no engine in between.
/// The two alternate frame by frame, so a change in the machine's load hits both alike.
/// </summary>
internal static class FrameBench
{
    private const int Warmup = 120;
    private const int DefaultMeasured = 1000;

    /// <summary>Measures <c>options.Frames</c> pairs of frames (1000 when not given) after a warm-up.</summary>
    public static int Run(WindowHostOptions options)
    {
        var measured = options.Frames ?? DefaultMeasured;
        // With the default 1000 measured frames the host is asked for 1120. The cap and vsync are
        // off because waiting for the display would swamp both times and pull their ratio towards
        // 1.
        var hostOptions = options with { Frames = Warmup + measured, ScreenshotPath = null, FrameCap = 0, VSync = false };
        using var host = new WindowHost(hostOptions);
        ShowcaseScene.Load(host);
        var hostTimes = new List<double>(measured);
        var bareTimes = new List<double>(measured);
        BareLoop? bare = null;
        var frame = 0;
        host.Run(elapsed =>
        {
            // Callbacks 1 to 119 return here and number 120 only builds the BareLoop, so numbers
            // 121 to 1120 give the 1000 pairs and the cost of the snapshot stays out of them.
            if (++frame < Warmup)
            {
                return;
            }
            if (bare is null)
            {
                // The showcase's state at the end of the warm-up, frozen into raylib calls.
                bare = new BareLoop(host);
                return;
            }
            hostTimes.Add(elapsed.TotalMilliseconds);
            // Both lists grow in the same callback and so stay equally long; the report relies on
            // this when it prints one count for both.
            bareTimes.Add(bare.Frame());
        });
        // Unloading render textures needs the window's graphics context, so this comes before the
        // host is disposed at the end of the method.
        bare?.Dispose();

        // Average throws on an empty list, so at least one pair must have been measured.
        var hostMean = hostTimes.Average();
        var bareMean = bareTimes.Average();
        var hostMedian = Median(hostTimes);
        var bareMedian = Median(bareTimes);
        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "bench {0}x{1}: {2} host frames and {2} bare frames, alternating, after {3} warm-up; uncapped, no vsync", options.Width, options.Height, hostTimes.Count, Warmup));
        Console.WriteLine(string.Format(c, "host: {0:0.000} ms/frame ({1:0} fps), median {2:0.000} ms", hostMean, 1000 / hostMean, hostMedian));
        Console.WriteLine(string.Format(c, "bare: {0:0.000} ms/frame ({1:0} fps), median {2:0.000} ms", bareMean, 1000 / bareMean, bareMedian));
        // Above 1 the host is slower: 1.250 means its frame takes a quarter longer than the bare
        // one.
        Console.WriteLine(string.Format(c, "ratio host/bare: {0:0.000} (medians {1:0.000})", hostMean / bareMean, hostMedian / bareMedian));
        return 0;
    }

    /// <summary>
    /// Takes the element at half the length of a sorted copy, which for an even count is the upper
    /// of the two middle values: 1, 2, 3, 4 gives 3. The list must not be empty.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>One frame of the showcase as plain raylib calls, with every matrix computed beforehand.</summary>
    private sealed unsafe class BareLoop : IDisposable
    {
        private readonly PrimitiveMeshes _meshes = new();
        private readonly LitShader _shader = new();
        private readonly TextureCache _textures = new();
        private readonly DrawList _list = new();
        private readonly Raylib_cs.Material _material;
        private readonly Starlane.Engine.Drawing.Camera _main;
        private readonly Starlane.Engine.Drawing.Camera _previewCamera;
        private readonly List<TrailRenderer> _trails;
        private readonly List<ParticleEffect> _effects;
        private readonly List<Call> _calls;
        private readonly List<Call> _previewCalls;
        private readonly Letterbox _box;
        private readonly RenderTexture2D _picture;
        private readonly RenderTexture2D _preview;
        private readonly Font _title;
        private readonly Font _caption;
        private readonly float _titleSize;
        private readonly float _captionSize;
        private readonly Vector2 _titleAt;
        private readonly Vector2 _captionAt;
        private readonly Rectangle _previewFrame;
        private readonly Stopwatch _clock = Stopwatch.StartNew();

        /// <summary>
        /// Needs the window open and the showcase loaded: First throws unless there is one camera
        /// that draws to the screen and one with a target texture. Gather goes ahead of the rest
        /// because it fills the list that the cameras, renderers and light are read from.
        /// </summary>
        public BareLoop(WindowHost host)
        {
            _material = RaylibApi.LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            _list.Gather(host.Runtime.Scenes);
            _main = _list.Cameras.First(c => c.TargetTexture is null);
            _previewCamera = _list.Cameras.First(c => c.TargetTexture is not null);
            var target = _previewCamera.TargetTexture!;
            // Trails and particles move on in the host's frames; they are drawn as they are.
            _trails = host.Runtime.Scenes.FindAll<TrailRenderer>();
            _effects = host.Runtime.Scenes.FindAll<ParticleEffect>();
            // Snapshot calls these filters at once, so the camera fields must be set by now.
            // Visibility is decided only here: an object that comes into view later is not added
            // to the calls.
            _calls = Snapshot(c => _main.Sees(c));
            _previewCalls = Snapshot(c => _previewCamera.Sees(c) && target.Includes(c));
            _box = Letterbox.Fit(RaylibApi.GetScreenWidth(), RaylibApi.GetScreenHeight(), WindowHostOptions.PictureAspectWidth, WindowHostOptions.PictureAspectHeight);
            _picture = RaylibApi.LoadRenderTexture(_box.Width, _box.Height);
            _preview = RaylibApi.LoadRenderTexture(target.Width, target.Height);

            // The captions' sizes and places, as ShowcaseCaptions computes them each frame.
            var h = _box.Height;
            _titleSize = h * 0.05f;
            _captionSize = h * ShowcaseLayout.CaptionSize;
            _title = host.Fonts.Get(_titleSize, FontWeight.Bold);
            _caption = host.Fonts.Get(_captionSize);
            _titleAt = Centred(_title, "Starlane", _titleSize, h * 0.04f, _box.Width);
            _captionAt = Centred(_caption, ShowcaseLayout.Caption, _captionSize, h * ShowcaseLayout.CaptionTop, _box.Width);
            var side = _box.Width * 0.3f;
            // A square in the bottom right corner, 12 pixels from both edges. In a 1280 by 720
            // picture the side is 384 and the corner lies at 884, 324.
            _previewFrame = new Rectangle(_box.Width - side - 12f, h - side - 12f, side, side);
        }

        /// <summary>Draws and presents one frame; returns its time in milliseconds.</summary>
        public double Frame()
        {
            // The measured span runs past EndDrawing, where raylib swaps the buffers, so
            // presenting counts as part of the frame.
            var start = _clock.Elapsed;
            var light = _list.Light!;
            // The preview is drawn ahead of the picture, which samples its texture; the other way
            // round the picture would show the preview of the frame before.
            RaylibApi.BeginTextureMode(_preview);
            RaylibApi.ClearBackground(Color.Blank);
            Draw3D(_previewCamera, 1f, _previewCalls, light, effects: false);
            RaylibApi.EndTextureMode();

            RaylibApi.BeginTextureMode(_picture);
            RaylibApi.ClearBackground(Colors.ToRaylib(_main.ClearColor));
            Draw3D(_main, _box.Width / (float)_box.Height, _calls, light, effects: true);
            RaylibApi.DrawTextEx(_title, "Starlane", _titleAt, _titleSize, 0f, new Color(255, 217, 77, 255));
            RaylibApi.DrawTextEx(_caption, ShowcaseLayout.Caption, _captionAt, _captionSize, 0f, Color.White);
            RaylibApi.DrawRectangleRec(_previewFrame, new Color(0, 0, 0, 89));
            // raylib's render textures are stored bottom row first, so the negative source height
            // turns the image upright. The picture is flipped the same way when it goes to the
            // window.
            RaylibApi.DrawTexturePro(_preview.Texture, new Rectangle(0, 0, _preview.Texture.Width, -_preview.Texture.Height), _previewFrame, Vector2.Zero, 0f, Color.White);
            RaylibApi.EndTextureMode();

            RaylibApi.BeginDrawing();
            RaylibApi.ClearBackground(Color.Black);
            RaylibApi.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, _box.Width, -_box.Height), new Rectangle(_box.X, _box.Y, _box.Width, _box.Height), Vector2.Zero, 0f, Color.White);
            RaylibApi.EndDrawing();
            return (_clock.Elapsed - start).TotalMilliseconds;
        }

        public void Dispose()
        {
            RaylibApi.UnloadRenderTexture(_picture);
            RaylibApi.UnloadRenderTexture(_preview);
            // Only the map array is freed. UnloadMaterial would also unload the shader and
            // textures set in it, which _shader and _textures own and release themselves.
            RaylibApi.MemFree(_material.Maps);
            _textures.Dispose();
            _shader.Dispose();
            _meshes.Dispose();
        }

        private static Vector2 Centred(Font font, string text, float size, float top, int pictureWidth)
        {
            // Rounding puts the text on whole pixels: a 301 wide text in a 1280 wide picture gives
            // 489.5, which becomes 490.
            var width = RaylibApi.MeasureTextEx(font, text, size, 0f).X;
            return new Vector2(MathF.Round((pictureWidth - width) / 2f), MathF.Round(top));
        }

        /// <summary>
        /// One mesh draw with all its inputs resolved; Matrix is already in raylib's layout and
        /// goes to DrawMesh as it is.
        /// </summary>
        private readonly record struct Call(Raylib_cs.Mesh Mesh, Matrix4x4 Matrix, Color Color, Texture2D Albedo, Texture2D Glow, Vector4 GlowColor);

        /// <summary>
        /// Flattens the included renderers into draw calls, one for each mesh that a part's shape
        /// yields, so a single part can add several. A part's own material wins over the renderer's
        /// shared one, and a renderer without a mesh is not allowed for.
        /// </summary>
        private List<Call> Snapshot(Func<Starlane.Engine.Core.SceneObject, bool> include)
        {
            var calls = new List<Call>();
            foreach (var renderer in _list.Renderers.Where(r => include(r.Owner)))
            {
                foreach (var part in renderer.Mesh!.Parts)
                {
                    var source = part.Material ?? renderer.SharedMaterial!;
                    // White and Black stand in for missing textures, so a call fills both slots
                    // and nothing from the previous call lingers in the shared material.
                    var albedo = source.MainTexture is { } main ? _textures.Get(main) : _textures.White;
                    var glow = source.EmissionTexture is { } t ? _textures.Get(t) : _textures.Black;
                    foreach (var (mesh, adjust) in _meshes.Get(part.Shape))
                    {
                        // System.Numerics multiplies row vectors, so the shape's adjustment
                        // applies first, then the part's placement, then the object's. The
                        // transpose moves the translation from the fourth row to the fourth
                        // column, where raylib expects it.
                        var matrix = Matrix4x4.Transpose(adjust * part.LocalMatrix * renderer.Transform.LocalToWorld);
                        calls.Add(new Call(mesh, matrix, Colors.ToRaylib(source.Color), albedo, glow, source.EmissionColor.ToVector4()));
                    }
                }
            }
            return calls;
        }

        private void Draw3D(Starlane.Engine.Drawing.Camera camera, float aspect, List<Call> calls, DirectionalLight light, bool effects)
        {
            // Batched shapes take the matrices in force when the batch is flushed, so anything
            // pending goes out before the camera's are set.
            Rlgl.DrawRenderBatchActive();
            var previous = Rlgl.GetMatrixProjection();
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(GameView.Projection(camera.FieldOfView, aspect, camera.NearClip, camera.FarClip)));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(GameView.View(camera.Transform.Position, camera.Transform.Rotation)));
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            var ambient = light.AmbientColor;
            var fog = camera.ClearColor;
            _shader.SetScene(light.Transform.Forward, Vector3.One * light.Intensity, new Vector3(ambient.R, ambient.G, ambient.B), camera.Transform.Position, new Vector3(fog.R, fog.G, fog.B), camera.FogDensity);
            for (var i = 0; i < calls.Count; i++)
            {
                var call = calls[i];
                // Maps is a pointer, so these writes change the one material that the calls share.
                // That works because DrawMesh draws immediately instead of batching.
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = call.Color;
                _material.Maps[(int)MaterialMapIndex.Albedo].Texture = call.Albedo;
                _material.Maps[(int)MaterialMapIndex.Emission].Texture = call.Glow;
                _shader.SetEmissionColor(call.GlowColor);
                RaylibApi.DrawMesh(call.Mesh, _material, call.Matrix);
            }
            if (effects)
            {
                // Ribbons and particles are visible from both sides and do not write depth, so
                // they are hidden by solid meshes but do not hide one another.
                Rlgl.DisableBackfaceCulling();
                Rlgl.DisableDepthMask();
                foreach (var trail in _trails)
                {
                    if (trail.Points.Count >= 2)
                    {
                        EffectDrawer.DrawTrail(trail, camera.Transform.Position);
                    }
                }
                Rlgl.DrawRenderBatchActive();
                RaylibApi.BeginBlendMode(BlendMode.Additive);
                foreach (var effect in _effects)
                {
                    EffectDrawer.DrawParticles(effect, camera.Transform.Right, camera.Transform.Up, _textures.Dot);
                }
                RaylibApi.EndBlendMode();
            }
            // Flushes the effects while the camera's matrices still hold, then puts the state back
            // for flat drawing. Without this the captions and the preview, which Frame draws next
            // into the same picture, would go through the 3D camera.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.SetCullFace(1);
            Rlgl.EnableBackfaceCulling();
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(previous);
            Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        }
    }
}
