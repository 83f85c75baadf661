using Starlane.Engine.UI.Widgets;

namespace Starlane.Engine.UI.Animation;

/// <summary>
/// Plays a clip when its trigger is set: "Open" and "Close" on the popups. A clip drives the
/// object's uniform scale and the alpha of its <see cref="UiGroupAlpha"/> (added when a clip
/// needs one) over scaled or unscaled time. A trigger set while the object is inactive is
/// ignored, and hiding the object stops the clip where it is.
/// </summary>
public sealed class UiAnimator : UiBehaviour
{
    private readonly Dictionary<int, UiAnimClip> _clips = [];
    private float _time;

    public event Action<UiAnimClip>? ClipFinished;

    /// <summary>Whether clips run on unscaled time, as popups over a paused game must.</summary>
    public bool UseUnscaledTime { get; set; } = true;

    public UiAnimClip? Current { get; private set; }

    public bool IsPlaying => Current is not null;

    /// <summary>A stable id for a trigger name, so callers can compute it once.</summary>
    public static int TriggerId(string name)
    {
        // FNV-1a: the same on every run, unlike string hashing.
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return unchecked((int)hash);
    }

    public void AddClip(string trigger, UiAnimClip clip) => _clips[TriggerId(trigger)] = clip;

    public void SetTrigger(string trigger) => SetTrigger(TriggerId(trigger));

    public void SetTrigger(int triggerId)
    {
        if (!IsActiveAndEnabled || !_clips.TryGetValue(triggerId, out var clip))
        {
            return;
        }
        Current = clip;
        _time = 0f;
        Apply(clip, 0f);
    }

    protected internal override void OnFrame()
    {
        if (Current is not { } clip)
        {
            return;
        }
        _time += UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        Apply(clip, _time);
        if (_time >= clip.Duration)
        {
            Current = null;
            ClipFinished?.Invoke(clip);
        }
    }

    protected internal override void OnDisabled() => Current = null;

    private void Apply(UiAnimClip clip, float time)
    {
        if (clip.Scale is { } scale)
        {
            var s = scale.Evaluate(time);
            Rect.LocalScale = new System.Numerics.Vector2(s, s);
        }
        if (clip.Alpha is { } alpha)
        {
            var group = Rect.Group ?? Owner.AddComponent<UiGroupAlpha>();
            group.Alpha = alpha.Evaluate(time);
        }
    }
}
