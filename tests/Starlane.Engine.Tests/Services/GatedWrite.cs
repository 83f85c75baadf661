using System.Collections.Concurrent;
using System.Text;
using Starlane.Engine.Services;
using Xunit;

namespace Starlane.Engine.Tests.Services;

/// <summary>
/// A file write that holds at a gate until the test opens it, then replaces the file atomically
/// and records what it wrote, in order. An open gate only records.
/// </summary>
internal sealed class GatedWrite : IDisposable
{
    /// <summary>How long either side waits for the other before the test fails rather than hangs.</summary>
    public static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);

    private readonly ManualResetEventSlim _open;
    private readonly SemaphoreSlim _started = new(0);
    private readonly ConcurrentQueue<string> _written = new();

    public GatedWrite(bool open = false) => _open = new ManualResetEventSlim(open);

    /// <summary>What the writes put in the file, oldest first.</summary>
    public IReadOnlyList<string> Written => [.. _written];

    public void Write(string path, byte[] content)
    {
        _started.Release();
        if (!_open.Wait(Bound))
        {
            throw new TimeoutException("The test never opened the gate.");
        }
        AtomicFile.WriteAllBytes(path, content);
        _written.Enqueue(Encoding.UTF8.GetString(content));
    }

    /// <summary>Waits until a write has reached the gate (passed it, when it is open).</summary>
    public void WaitForAWriteToStart() => Assert.True(_started.Wait(Bound), "No write started.");

    /// <summary>Whether a write started that no call of <see cref="WaitForAWriteToStart"/> took.</summary>
    public bool AnotherWriteStarted => _started.CurrentCount > 0;

    public void Open() => _open.Set();

    /// <summary>Opens the gate, so a test that failed midway does not hold the host's last flush.</summary>
    public void Dispose() => _open.Set();
}
