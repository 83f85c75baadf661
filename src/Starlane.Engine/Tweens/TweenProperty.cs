namespace Starlane.Engine.Tweens;

/// <summary>What a tween drives.</summary>
internal enum TweenProperty
{
    /// <summary>Nothing: a delayed call, which only waits and completes.</summary>
    None,
    Position,
    PositionY,
    LocalPosition,
    Rotation,
    LocalRotation,
    LocalScale,
    Float,
    Vector3,
    Vector4,
}
