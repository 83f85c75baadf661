using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// One finger on the screen this frame; positions are screen pixels, origin bottom-left.
/// A steering-only touch (the keyboard's resting finger) steers the ship but is no pointer: the
/// UI never sees it.
/// </summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount = 1, bool SteeringOnly = false);
