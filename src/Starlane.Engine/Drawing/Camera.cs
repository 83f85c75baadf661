using Starlane.Engine.Core;

namespace Starlane.Engine.Drawing;

/// <summary>
/// A perspective view from its object's transform, looking along its forward (+z). The main
/// camera carries the tag <see cref="MainCameraTag"/>; a camera with a target texture draws into
/// that texture instead of the screen.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public Color ClearColor { get; set; } = new(0.19f, 0.30f, 0.47f);

    /// <summary>Distance fog towards the clear colour; 0 means none.</summary>
    public float FogDensity { get; set; }

    /// <summary>Layers this camera draws, one bit per object layer.</summary>
    public int CullingMask { get; set; } = ~0;

    public RenderTextureTarget? TargetTexture { get; set; }

    public bool Enabled { get; set; } = true;

    public bool IsActive => Enabled && !IsDestroyed && Owner.ActiveInHierarchy;

    public bool Sees(SceneObject obj) => (CullingMask & (1 << (obj.Layer & 31))) != 0;

    /// <summary>The first active, enabled camera tagged as the main camera in the loaded scenes.</summary>
    public static Camera? FindMain(SceneDirector scenes)
    {
        foreach (var camera in scenes.FindAll<Camera>())
        {
            if (camera.IsActive && camera.CompareTag(MainCameraTag))
            {
                return camera;
            }
        }
        return null;
    }
}
