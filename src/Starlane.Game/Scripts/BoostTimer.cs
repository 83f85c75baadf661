using System.Numerics;
using Starlane.Engine.Core;
using Starlane.Engine.Tweens;
using Starlane.Engine.UI.Layout;

namespace Starlane.Game;

/// <summary>The in-run gauge that pops in when a boost starts and empties over its countdown.</summary>
public sealed class BoostTimer : Behaviour
{
    public UiRect? rectTransform;

    public UiRect? fillImage;

    public float maxY;

    public float minY;

    public float duration;

    public float curDuration;

    public void Show(float duration)
    {
        this.duration = duration;
        curDuration = duration;
        SetFillY(maxY);
        if (rectTransform is not null)
        {
            var gauge = rectTransform.Transform;
            gauge.LocalScale = Vector3.Zero;
            Runtime.Tweens.KillAll(gauge);
            Runtime.Tweens.Scale(gauge, Vector3.One, 0.2f).SetEase(Ease.InBounce).SetClock(RunClock);
        }
    }

    protected override void OnFrame()
    {
        if (curDuration <= 0f)
        {
            return;
        }
        curDuration = MathF.Max(curDuration - (RunClock?.DeltaTime ?? Time.DeltaTime), 0f);
        SetFillY(minY + curDuration * (maxY - minY) / duration);
    }

    /// <summary>The gauge counts the run's time, so it holds while the run is paused.</summary>
    private static RunClock? RunClock => GameManager.Instance?.RunClock;

    private void SetFillY(float y)
    {
        if (fillImage is not null)
        {
            var local = fillImage.Transform.LocalPosition;
            fillImage.Transform.LocalPosition = local with { Y = y };
        }
    }
}
