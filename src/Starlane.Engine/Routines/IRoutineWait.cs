using Starlane.Engine.Timing;

namespace Starlane.Engine.Routines;

/// <summary>Something a routine can yield to wait on.</summary>
public interface IRoutineWait
{
    /// <summary>Called once per frame; the routine resumes when this returns false.</summary>
    bool KeepWaiting(Clock clock);
}
