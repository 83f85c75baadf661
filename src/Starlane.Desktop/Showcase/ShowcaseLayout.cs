using System.Numerics;
using Starlane.Engine.Mathematics;

namespace Starlane.Desktop.Showcase;

/// <summary>Where the showcase puts things, shared with the smoke tests that look at its picture.</summary>
public static class ShowcaseLayout
{
    public const float FieldOfView = 60f;
    public const float CentreBoxSize = 1.6f;
    public const float SideBoxSize = 0.9f;
    public const int PreviewLayer = 5;

    /// <summary>Caption band, as fractions of the picture's height from its top.</summary>
    public const float CaptionTop = 0.115f;
    public const float CaptionSize = 0.032f;
    public const string Caption = "Đã show video thành công";

    public static readonly Vector3 CameraPosition = new(0f, 3.2f, -7f);
    public static readonly Vector3 CameraEuler = new(15f, 0f, 0f);

    /// <summary>Light travels down and toward -x, so faces turned to +x are lit.</summary>
    public static readonly Vector3 LightEuler = new(50f, -60f, 0f);

    public static readonly Vector3 CentreBoxPosition = new(0f, 1f, 3f);
    public static readonly Vector3 CentreBoxEuler = new(0f, 45f, 0f);
    public static readonly Vector3 LeftBoxPosition = new(-1.9f, 0.5f, 1f);
    public static readonly Vector3 RightBoxPosition = new(1.9f, 0.5f, 1f);
    public static readonly Vector3 GlowSpherePosition = new(0f, 3.3f, 6f);

    public static Quaternion CameraRotation => EulerAngles.ToQuaternion(CameraEuler);

    /// <summary>Centre of the centre box's face turned toward the light (its local +x face).</summary>
    public static Vector3 LitFaceCentre => CentreBoxPosition + Vector3.Transform(new Vector3(CentreBoxSize / 2f, 0f, 0f), EulerAngles.ToQuaternion(CentreBoxEuler));

    /// <summary>Centre of the centre box's face turned away from the light (its local -z face).</summary>
    public static Vector3 ShadedFaceCentre => CentreBoxPosition + Vector3.Transform(new Vector3(0f, 0f, -CentreBoxSize / 2f), EulerAngles.ToQuaternion(CentreBoxEuler));
}
