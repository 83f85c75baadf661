using System.Numerics;

namespace Starlane.Engine.Raylib.Drawing;

/// <summary>
/// The matrices of a camera, in System.Numerics' row-vector convention. The game's space is
/// left-handed (x right, y up, z forward); OpenGL's view space looks down -z, so the view
/// flips z after moving into the camera's frame. The flip mirrors the picture's handedness,
/// which keeps +x on the right of the screen and turns front faces clockwise.
/// </summary>
public static class GameView
{
    private static readonly Matrix4x4 s_flipZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        return worldToCamera * s_flipZ;
    }

    /// <summary>OpenGL's perspective (depth to [-1, 1]) for a vertical field of view in degrees.</summary>
    public static Matrix4x4 Projection(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }

    /// <summary>Where a world point lands in a picture, in pixels from its top-left corner; null behind the camera.</summary>
    public static Vector2? WorldToPicture(Vector3 point, Matrix4x4 view, Matrix4x4 projection, int width, int height)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), view * projection);
        if (clip.W <= 0f)
        {
            return null;
        }
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector2((ndc.X * 0.5f + 0.5f) * width, (0.5f - ndc.Y * 0.5f) * height);
    }
}
