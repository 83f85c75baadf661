using System.Numerics;

namespace Starlane.Engine.Input;

/// <summary>
/// Holding left or right on the keyboard steers as a finger resting on that half of the
/// screen would: at a quarter of the width from the held side, halfway up. Its touches are
/// steering-only, so a held key never lands on a button.
/// </summary>
public sealed class KeyboardFinger
{
    /// <summary>Well away from the mouse's finger 0.</summary>
    public const int FingerId = 7;

    private readonly TouchTracker _tracker = new(FingerId);

    public Touch? Sample(bool left, bool right, Vector2 screenSize)
    {
        var down = left ^ right;
        var x = left ? screenSize.X * 0.25f : screenSize.X * 0.75f;
        var touch = _tracker.Sample(down, new Vector2(MathF.Floor(x), MathF.Floor(screenSize.Y * 0.5f)));
        return touch is { } t ? t with { SteeringOnly = true } : null;
    }
}
