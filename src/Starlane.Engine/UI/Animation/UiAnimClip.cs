namespace Starlane.Engine.UI.Animation;

/// <summary>A named animation of a UI object's uniform scale and its group alpha; either curve may be absent.</summary>
public sealed class UiAnimClip
{
    public UiAnimClip(string name, UiCurve? scale = null, UiCurve? alpha = null)
    {
        Name = name;
        Scale = scale;
        Alpha = alpha;
    }

    public string Name { get; }

    public UiCurve? Scale { get; }

    public UiCurve? Alpha { get; }

    public float Duration => MathF.Max(Scale?.Duration ?? 0f, Alpha?.Duration ?? 0f);

    /// <summary>A pop-in: grows from <paramref name="fromScale"/> with a slight overshoot while fading in.</summary>
    public static UiAnimClip Open(float duration = 0.25f, float fromScale = 0.6f) => new(
        "Open",
        new UiCurve(new UiKeyframe(0f, fromScale), new UiKeyframe(duration * 0.7f, 1.05f), new UiKeyframe(duration, 1f)),
        UiCurve.Line(duration * 0.6f, 0f, 1f));

    /// <summary>A shrink while fading out.</summary>
    public static UiAnimClip Close(float duration = 0.15f, float toScale = 0.8f) => new(
        "Close",
        UiCurve.Line(duration, 1f, toScale),
        UiCurve.Line(duration, 1f, 0f));
}
