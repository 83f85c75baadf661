using System.Collections;

namespace Starlane.Engine.Routines;

/// <summary>
/// A running routine: a stack of step sequences, so a routine can yield another sequence (or
/// another routine) and resume when it ends.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Core.Behaviour owner, IEnumerator steps)
    {
        Owner = owner;
        _stack.Push(steps);
    }

    public Core.Behaviour Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal IRoutineWait? CurrentWait { get; set; }

    internal Routine? Awaited { get; set; }

    internal int LastStepFrame { get; set; } = -1;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        CurrentWait = null;
        Awaited = null;
    }

    /// <summary>Advances until the routine yields a wait or ends.</summary>
    internal void Advance()
    {
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            var more = top.MoveNext();
            if (!IsRunning)
            {
                // The step stopped its own routine (it hid the routine's object).
                return;
            }
            if (!more)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IRoutineWait wait:
                    CurrentWait = wait;
                    return;
                case Routine other:
                    Awaited = other;
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                default:
                    // Anything else is treated as "next frame".
                    return;
            }
        }
        IsRunning = false;
    }
}
