namespace Korvel.Ads;

/// <summary>
/// One show's result, settled once. A rewarded show is decided by its first callback: a
/// failure completes it, an earned reward moves it to confirming with the backend, after which
/// only the confirmation completes it.
/// </summary>
internal sealed class PendingAdShow<T>
{
    private readonly TaskCompletionSource<T> _result = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public Task<T> Task => _result.Task;

    public bool IsSettled => _result.Task.IsCompleted;

    public bool IsConfirming { get; private set; }

    /// <summary>True for the first earned reward of a show not yet decided.</summary>
    public bool TryBeginConfirming()
    {
        if (IsConfirming || IsSettled)
        {
            return false;
        }
        IsConfirming = true;
        return true;
    }

    /// <summary>Settles the show unless a callback already decided it.</summary>
    public void Decide(T result)
    {
        if (!IsConfirming)
        {
            _result.TrySetResult(result);
        }
    }

    /// <summary>Ends the confirming (or a show that never reached the network).</summary>
    public void Complete(T result) => _result.TrySetResult(result);
}
