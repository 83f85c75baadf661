namespace Starlane.Desktop.Bench;

/// <summary>
/// Bytes the main thread allocates from one frame's end to the next, over a fixed number of
/// frames. Recording allocates nothing, so it does not count itself.
/// </summary>
internal sealed class FrameAllocations(int frames)
{
    private readonly long[] _bytes = new long[frames];
    private long _last = -1;

    public int Count { get; private set; }

    public bool IsFull => Count == _bytes.Length;

    /// <summary>Called once at the end of every frame; the first call only starts the count.</summary>
    public void FrameEnded()
    {
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (_last >= 0 && !IsFull)
        {
            _bytes[Count++] = now - _last;
        }
        _last = now;
    }

    public long Total => Recorded.Sum();

    public long Max => Recorded.DefaultIfEmpty().Max();

    /// <summary>Frames that allocated anything at all.</summary>
    public int FramesAllocating => Recorded.Count(b => b > 0);

    private IEnumerable<long> Recorded => _bytes.Take(Count);
}
