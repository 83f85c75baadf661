namespace Korvel.GoogleAdMob;

/// <summary>
/// Keeps one load of a format in flight. A load left unanswered for
/// <see cref="KorvelAdModAd.LoadAnswerLimitSeconds"/> counts as lost, so the next tick asks again;
/// the lost load's answer, should it still come, is not taken.
/// </summary>
internal sealed class AdLoadGuard
{
    private int _ticket;
    private bool _outstanding;
    private double _startedAt;

    /// <summary>A load is out and still within its limit at real time <paramref name="now"/>.</summary>
    public bool IsWaiting(double now) => _outstanding && now - _startedAt < KorvelAdModAd.LoadAnswerLimitSeconds;

    /// <summary>A load is out and past its limit at real time <paramref name="now"/>.</summary>
    public bool IsLost(double now) => _outstanding && !IsWaiting(now);

    /// <summary>A new load goes out; its answer carries the returned ticket.</summary>
    public int Begin(double now)
    {
        _outstanding = true;
        _startedAt = now;
        return ++_ticket;
    }

    /// <summary>True when <paramref name="ticket"/> is the load now out, which this answer ends.</summary>
    public bool TryEnd(int ticket)
    {
        if (ticket != _ticket || !_outstanding)
        {
            return false;
        }
        _outstanding = false;
        return true;
    }
}
