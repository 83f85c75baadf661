using System.Text.Json.Nodes;
using Starlane.Engine.Core;
using Starlane.Engine.Tasks;

namespace Korvel.Networld;

/// <summary>
/// The backend's remaining ad cooldowns, in seconds per key (cooldown name, "_", application
/// id), counted down once per second of real time on the main thread.
/// </summary>
public sealed class AdCooldownHelper : IDisposable
{
    public Dictionary<string, int> coolDownData = [];
    public Task? updateTask;
    public CancellationTokenSource? cancellationTokenSource;

    /// <summary>
    /// Merges a table from the backend and starts the countdown unless one runs. A value that is
    /// not a whole number stops the merge at its key and fails to the caller.
    /// </summary>
    public void AssignData(JsonObject adCountDownInfo)
    {
        foreach (var (key, _) in adCountDownInfo)
        {
            coolDownData[key] = JsonReads.Int(adCountDownInfo, key);
        }
        if (updateTask is null || updateTask.IsCompleted)
        {
            StartCooldownUpdate();
        }
    }

    /// <summary>Remaining seconds of the key, or -1 when the table has no such key.</summary>
    public int GetCooldown(string key) => coolDownData.TryGetValue(key, out var seconds) ? seconds : -1;

    /// <summary>Stops the countdown; the table keeps its values.</summary>
    public void Dispose()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }

    private void StartCooldownUpdate()
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = new CancellationTokenSource();
        updateTask = UpdateCooldownsAsync(cancellationTokenSource.Token);
        Runtime.Current.Tasks.Forget(updateTask);
    }

    private async Task UpdateCooldownsAsync(CancellationToken cancellation)
    {
        var tasks = Runtime.Current.Tasks;
        while (coolDownData.Values.Any(static seconds => seconds > 0))
        {
            try
            {
                await tasks.Delay(1f, TimeKind.Real, cancellation);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (cancellation.IsCancellationRequested)
            {
                return;
            }
            foreach (var key in coolDownData.Keys.ToArray())
            {
                if (coolDownData[key] > 0)
                {
                    coolDownData[key]--;
                }
            }
        }
    }
}
