using System.Collections.Concurrent;

namespace Starlane.Engine.Tasks;

/// <summary>
/// Runs posted work on the main thread when the frame loop pumps it, so every await resumes
/// inside a frame. Posting is safe from any thread (a socket's completion arrives elsewhere).
/// </summary>
public sealed class MainThreadContext : SynchronizationContext, IDisposable
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly int _mainThreadId;
    private readonly Action<Exception> _onError;

    public MainThreadContext(Action<Exception> onError)
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
        _onError = onError;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public int Pending => _queue.Count;

    private readonly SemaphoreSlim _posted = new(0);

    public override void Post(SendOrPostCallback d, object? state)
    {
        _queue.Enqueue((d, state));
        try
        {
            _posted.Release();
        }
        catch (ObjectDisposedException)
        {
            // A late completion after the host closed; nothing will pump it.
        }
    }

    /// <summary>Blocks until something is posted or the time-out passes; for hosts waiting on I/O.</summary>
    public bool WaitForPost(TimeSpan timeout) => !_queue.IsEmpty || _posted.Wait(timeout);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        throw new NotSupportedException("Blocking sends to the main thread would stall the frame loop.");
    }

    public override SynchronizationContext CreateCopy() => this;

    public void Dispose() => _posted.Dispose();

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    internal void Pump()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
#pragma warning disable CA1031 // A failing continuation is logged; the frame goes on.
            catch (Exception e)
#pragma warning restore CA1031
            {
                _onError(e);
            }
        }
    }
}
