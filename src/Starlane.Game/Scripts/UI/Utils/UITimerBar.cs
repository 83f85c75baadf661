namespace Starlane.Game;

/// <summary>A bar that drains over a duration of game time and calls back once when it is empty.</summary>
public sealed class UITimerBar : UIBarFill
{
    public float duration = 5f;

    public bool isStarted;

    private Action? onCompleted;

    private bool _completed;

    /// <summary>Fills the bar for <paramref name="d"/> seconds and starts it; a duration of 0 or less ends at the next frame.</summary>
    public void Init(float d)
    {
        _maxValue = duration = _currentValue = MathF.Max(d, 0f);
        isStarted = true;
        _completed = false;
    }

    public void Pause() => isStarted = false;

    /// <summary>Goes on from where it stopped; a bar that has run out stays empty and does not call back again.</summary>
    public void Resume() => isStarted = true;

    /// <summary>Replaces the completion given before.</summary>
    public void RegisterOnCompleted(Action? callback) => onCompleted = callback;

    protected override void OnFrame()
    {
        if (!isStarted || _completed)
        {
            return;
        }
        if (_currentValue > 0f)
        {
            Add(-Time.DeltaTime);
        }
        if (_currentValue <= 0f)
        {
            isStarted = false;
            _completed = true;
            onCompleted?.Invoke();
        }
    }
}
