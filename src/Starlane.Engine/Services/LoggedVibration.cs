using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Services;

/// <summary>The desktop has no motor: a vibration is a log line.</summary>
public sealed class LoggedVibration(Log log) : IVibration
{
    public int Count { get; private set; }

    public void Vibrate()
    {
        Count++;
        log.Info("Vibrate");
    }
}
