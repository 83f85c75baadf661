using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Drawing;
using Starlane.Engine.Raylib.Hosting;
using Starlane.Testing;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Raylib.Tests.UI;

/// <summary>
/// A live preview (every frame, full colour) is drawn straight into its rectangle; a tinted one
/// goes through its picture. Both must show the same model in the same place, cropped alike.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LivePreviewTests : IDisposable
{
    private static readonly Color Backdrop = new(0.1f, 0.2f, 0.3f);
    // Just short of white: the preview goes through its picture and looks the same.
    private static readonly Color NearlyWhite = new(1f, 1f, 1f, 0.999f);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "starlane-live-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [DisplayTheory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(800, 800, false)]
    [InlineData(800, 800, true)]
    public void A_live_preview_shows_the_model_its_picture_shows_and_keeps_within_its_clip(int width, int height, bool clipped)
    {
        var live = Render(width, height, Color.White, clipped, out var clip);
        var picture = Render(width, height, NearlyWhite, clipped, out _);

        var box = Letterbox.Fit(width, height, 9, 16);
        var (liveCount, liveCentre) = Model(live, box, clip, out var liveOutside);
        var (pictureCount, pictureCentre) = Model(picture, box, clip, out var pictureOutside);
        Assert.True(pictureCount > 2000, $"{pictureCount} model pixels through the picture");
        Assert.InRange(liveCount, pictureCount * 0.92, pictureCount * 1.08);
        Assert.True(Vector2.Distance(liveCentre, pictureCentre) < 2f, $"centre {liveCentre} live, {pictureCentre} through the picture");
        Assert.Equal((0, 0), (liveOutside, pictureOutside));
    }

    private static bool IsModel(Vector3 c) => Vector3.Distance(c, new Vector3(Backdrop.R, Backdrop.G, Backdrop.B)) > 0.15f;

    /// <summary>The model's pixels inside the clip (their count and centre), and how many stray outside it in the picture.</summary>
    private static (int Count, Vector2 Centre) Model(Screenshot shot, Letterbox box, (int X0, int Y0, int X1, int Y1) clip, out int outside)
    {
        var count = 0;
        var sum = Vector2.Zero;
        outside = 0;
        for (var y = box.Y; y < box.Y + box.Height; y++)
        {
            for (var x = box.X; x < box.X + box.Width; x++)
            {
                if (!IsModel(shot.At(x, y)))
                {
                    continue;
                }
                if (x < clip.X0 || x >= clip.X1 || y < clip.Y0 || y >= clip.Y1)
                {
                    outside++;
                    continue;
                }
                count++;
                sum += new Vector2(x, y);
            }
        }
        return (count, count == 0 ? Vector2.Zero : sum / count);
    }

    /// <summary>A turning-style preview of a lit box in a 300 by 300 picture, shown in a wider rectangle (so cropped), over a plain backdrop.</summary>
    private Screenshot Render(int width, int height, Color tint, bool clipped, out (int X0, int Y0, int X1, int Y1) clip)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, Guid.NewGuid().ToString("N") + ".png");
        var box = Letterbox.Fit(width, height, 9, 16);
        var scale = box.Width / 1080f;
        // The preview's rectangle, 600 by 400 reference pixels in the middle, in window pixels; a clip keeps its left half.
        var half = new Vector2(300f, 200f) * scale;
        var middle = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        clip = ((int)(middle.X - half.X) - 1, (int)(middle.Y - half.Y) - 1, (int)(clipped ? middle.X : middle.X + half.X) + 1, (int)(middle.Y + half.Y) + 1);
        using (var host = new WindowHost(new WindowHostOptions
        {
            Width = width,
            Height = height,
            Frames = 5,
            ScreenshotPath = file,
            Runtime = new RuntimeOptions { PersistentDataPath = Path.Combine(_folder, "data"), Seed = 1 },
        }))
        {
            var runtime = host.Runtime;
            new SceneObject("Sun", runtime: runtime).AddComponent(new DirectionalLight());
            var model = new SceneObject("Box", runtime: runtime);
            model.Transform.Position = new Vector3(0f, -500f, 0f);
            model.Transform.EulerAngles = new Vector3(20f, 30f, 0f);
            model.AddComponent(new MeshRenderer(Mesh.Primitive(PrimitiveShape.Box), new Material("Box") { Color = new Color(0.9f, 0.6f, 0.2f) }));

            var canvas = UiBuilder.Canvas(runtime, "Canvas");
            UiBuilder.Image(canvas.Transform, "Backdrop", UiPlace.Fill, null, Backdrop);
            var parent = canvas.Transform;
            if (clipped)
            {
                var mask = UiBuilder.Image(parent, "Mask", UiPlace.At(UiAnchor.Center, new Vector2(-150f, 0f)).Sized(300f, 400f), null, Backdrop);
                mask.Owner.AddComponent<UiMask>();
                parent = mask.Transform;
            }
            var preview = UiBuilder.ModelPreview(parent, "Preview", UiPlace.At(UiAnchor.Center, new Vector2(clipped ? 150f : 0f, 0f)).Sized(600f, 400f), model);
            preview.RenderWidth = 300;
            preview.RenderHeight = 300;
            preview.CameraDistance = 3f;
            preview.Color = tint;
            Assert.True(host.Run());
        }
        return new Screenshot(file);
    }
}
