using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.UI.Building;
using Starlane.Engine.UI.Widgets;
using Xunit;

namespace Starlane.Engine.Tests.UI;

/// <summary>
/// Checks the camera and picture behind a model preview: where the camera stands, when it is active
/// and when its target is replaced. Tests change the preview or its model and step the host,
/// because most changes reach the camera with the next frame. Camera activity stands for drawing,
/// so a still preview shows an inactive camera between redraws.
/// </summary>
public sealed class ModelPreviewTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Each_preview_has_its_own_camera_looking_at_its_own_model()
    {
        var ship = new SceneObject("Ship");
        ship.Transform.Position = new Vector3(100, 0, 0);
        var rock = new SceneObject("Rock");
        rock.Transform.Position = new Vector3(-100, 5, 0);
        var first = Preview("first", ship);
        var second = Preview("second", rock);
        // The second preview changes yaw and distance; the first keeps the defaults, which the
        // expected positions show to be yaw 0, distance 6 and a pitch of 20 degrees.
        second.CameraYaw = 90;
        second.CameraDistance = 4;

        _ui.Host.Step();

        Assert.NotSame(first.Camera, second.Camera);
        Assert.NotSame(first.Target, second.Target);
        Assert.Same(first.Target, first.Camera!.TargetTexture);
        Assert.Same(ship.Transform, first.Target.Subject);
        Assert.Same(rock.Transform, second.Target.Subject);
        var pitch = 20f * MathF.PI / 180f;
        AssertNear(new Vector3(100, 6 * MathF.Sin(pitch), -6 * MathF.Cos(pitch)), first.Camera.Transform.Position);
        // Yaw 0 puts the camera on the model's -Z side, and 90 degrees turns that to -X; the pitch
        // lifts it by distance * sin(20°).
        AssertNear(new Vector3(-100 - 4 * MathF.Cos(pitch), 5 + 4 * MathF.Sin(pitch), 0), second.Camera!.Transform.Position);
        // The camera looks at its model.
        var forward = Vector3.Transform(Vector3.UnitZ, second.Camera.Transform.Rotation);
        AssertNear(Vector3.Normalize(rock.Transform.Position - second.Camera.Transform.Position), forward);
        Assert.True(first.Target.Includes(ship) && !first.Target.Includes(rock));
    }

    [Fact]
    public void The_camera_follows_the_model_and_stops_with_the_preview_or_without_a_model()
    {
        var ship = new SceneObject("Ship");
        var preview = Preview("preview", ship);
        _ui.Host.Step();
        var camera = preview.Camera!;

        ship.Transform.Position = new Vector3(0, 0, 50);
        _ui.Host.Step();
        Assert.Equal(50f - 6f * MathF.Cos(20f * MathF.PI / 180f), camera.Transform.Position.Z, 3);

        // Hiding the model is noticed on the next step, whereas hiding the preview itself, further
        // down, stops the camera at once.
        ship.SetActive(false);
        _ui.Host.Step();
        Assert.False(camera.IsActive);
        ship.SetActive(true);
        _ui.Host.Step();
        Assert.True(camera.IsActive);

        preview.Owner.SetActive(false);
        Assert.False(camera.IsActive);
        preview.Owner.SetActive(true);
        Assert.True(camera.IsActive);

        preview.Owner.Destroy();
        _ui.Host.Step();
        Assert.True(camera.Owner.IsDestroyed);
    }

    [Fact]
    public void A_new_render_size_gives_a_new_picture_for_the_camera()
    {
        var preview = Preview("preview", new SceneObject("Ship"));
        _ui.Host.Step();
        var old = preview.Target;

        preview.RenderWidth = 256;
        preview.RenderHeight = 128;
        // The two sizes are set separately but applied together on this step, and the camera must
        // then point at the new target, not the old one.
        _ui.Host.Step();

        Assert.NotSame(old, preview.Target);
        Assert.Equal((256, 128), (preview.Target.Width, preview.Target.Height));
        Assert.Same(preview.Target, preview.Camera!.TargetTexture);
    }

    [Fact]
    public void A_still_preview_draws_again_only_when_its_model_or_picture_changes_it_is_shown_again_or_asked()
    {
        var ship = new SceneObject("Ship");
        var preview = Preview("preview", ship);
        preview.RedrawEveryFrame = false;
        var drawn = new List<bool>();
        // Logs whether the camera was active after the frame, which here means the preview was
        // drawn in it.
        void Step()
        {
            _ui.Host.Step();
            drawn.Add(preview.Camera!.IsActive);
        }

        Step();
        Step();
        preview.Redraw();
        Step();
        Step();
        preview.Model = new SceneObject("Rock");
        Step();
        preview.RenderWidth = 128;
        Step();
        preview.Owner.SetActive(false);
        preview.Owner.SetActive(true);
        Step();
        Step();

        // In order: first frame, idle, asked, idle, new model, new width, shown again, idle. Each
        // cause gives one drawn frame, then the camera rests.
        Assert.Equal([true, false, true, false, true, true, true, false], drawn);
        // The host may keep a still picture in a cheaper form; a turning one changes every frame.
        Assert.True(preview.Target.IsKept);
        preview.RedrawEveryFrame = true;
        Step();
        Assert.False(preview.Target.IsKept);
    }

    private UiModelPreview Preview(string name, SceneObject model)
    {
        return UiBuilder.ModelPreview(_ui.Root, name, UiPlace.Centered(300, 300), model);
    }

    /// <summary>
    /// Allows a thousandth of a unit, since the positions come from float sines and cosines and
    /// will not match exactly.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
