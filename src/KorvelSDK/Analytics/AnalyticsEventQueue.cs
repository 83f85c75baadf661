using Starlane.Engine.Diagnostics;

namespace Korvel.Analytics;

/// <summary>
/// Events waiting for analytics to be ready, oldest first. It holds at most a fixed number: past
/// that the oldest go, with one warning until the queue has been emptied again.
/// </summary>
internal sealed class AnalyticsEventQueue(int capacity)
{
    private readonly Queue<FirebaseEventData> _events = new();
    private bool _warned;

    public int Capacity { get; } = capacity;

    public int Count => _events.Count;

    public void Enqueue(FirebaseEventData data, Log log)
    {
        _events.Enqueue(data);
        if (_events.Count <= Capacity)
        {
            return;
        }
        _events.Dequeue();
        if (!_warned)
        {
            _warned = true;
            log.Warning($"Analytics is not ready and holds {Capacity} events already: the oldest are dropped.");
        }
    }

    public bool TryDequeue(out FirebaseEventData data)
    {
        var taken = _events.TryDequeue(out data);
        if (_events.Count == 0)
        {
            _warned = false;
        }
        return taken;
    }

    /// <summary>Moves every event of <paramref name="other"/> to the end of this queue.</summary>
    public void TakeAll(AnalyticsEventQueue other, Log log)
    {
        while (other.TryDequeue(out var data))
        {
            Enqueue(data, log);
        }
    }
}
