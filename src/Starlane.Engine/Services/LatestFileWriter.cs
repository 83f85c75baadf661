using System.Collections.Concurrent;

namespace Starlane.Engine.Services;

/// <summary>
/// Writes one file on the thread pool, so the caller never waits for the disk. A hand-off
/// replaces the content still waiting, and writes run one at a time in hand-off order, so a
/// burst costs one write and the file never goes back to an older content. Each write is an
/// atomic replace. A write that fails is kept as a message for the owner to log on its own
/// thread.
/// </summary>
public sealed class LatestFileWriter
{
    private readonly string _path;
    private readonly Action<string, byte[]> _write;
    private readonly ConcurrentQueue<string> _failures = new();
    private readonly object _gate = new();
    private byte[]? _waiting;
    private bool _writing;

    /// <param name="write">Writes the content to the path; tests slow it down.</param>
    public LatestFileWriter(string path, Action<string, byte[]>? write = null)
    {
        _path = path;
        _write = write ?? AtomicFile.WriteAllBytes;
    }

    /// <summary>Hands the file's next content over and returns at once; the caller must not change the array after.</summary>
    public void Write(byte[] content)
    {
        lock (_gate)
        {
            _waiting = content;
            if (_writing)
            {
                return;
            }
            _writing = true;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.WriteUntilIdle(), this, preferLocal: false);
    }

    /// <summary>
    /// Waits until every content handed over is written or has failed; false when
    /// <paramref name="timeout"/> passed first, and the write goes on.
    /// </summary>
    public bool WaitUntilWritten(TimeSpan timeout)
    {
        var deadline = Environment.TickCount64 + (long)timeout.TotalMilliseconds;
        lock (_gate)
        {
            while (_writing)
            {
                var left = deadline - Environment.TickCount64;
                if (left <= 0 || !Monitor.Wait(_gate, TimeSpan.FromMilliseconds(left)))
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>The reason of the oldest failed write not taken yet.</summary>
    public bool TryTakeFailure(out string reason) => _failures.TryDequeue(out reason!);

    private void WriteUntilIdle()
    {
        while (true)
        {
            byte[] content;
            lock (_gate)
            {
                if (_waiting is null)
                {
                    _writing = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                content = _waiting;
                _waiting = null;
            }
            try
            {
                _write(_path, content);
            }
            catch (Exception e)
            {
                // Off the main thread nothing else would see it; the owner logs it.
                _failures.Enqueue(e.Message);
            }
        }
    }
}
