using System.Collections;
using Starlane.Engine.Diagnostics;
using Starlane.Engine.Routines;
using Starlane.Engine.Timing;

namespace Starlane.Engine.Core;

/// <summary>
/// A component with callbacks. The order of a behaviour's life:
/// <list type="number">
/// <item><see cref="OnWake"/> once, when its object is first active in the hierarchy;</item>
/// <item><see cref="OnEnabled"/> each time it becomes enabled on an active object;</item>
/// <item><see cref="OnStart"/> once, before its first frame step;</item>
/// <item>every frame: <see cref="OnPhysicsStep"/> per fixed step with the trigger and contact
/// callbacks, then <see cref="OnFrame"/>, then <see cref="OnLateFrame"/>;</item>
/// <item><see cref="OnDisabled"/> when it or its object stops being active;</item>
/// <item><see cref="OnDestroyed"/> once, when it or its object is destroyed (only if it woke).</item>
/// </list>
/// An exception thrown by a callback is logged and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Woken { get; set; }

    internal bool Started { get; set; }

    /// <summary>Whether <see cref="OnEnabled"/> has run without a matching <see cref="OnDisabled"/>.</summary>
    internal bool IsLive { get; set; }

    internal int ActiveListIndex { get; set; } = -1;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (IsAttached)
            {
                Runtime.Lifecycle.Refresh(this);
            }
        }
    }

    public bool IsActiveAndEnabled => IsLive && !IsDestroyed;

    protected Clock Time => Runtime.Clock;

    protected Log Log => Runtime.Log;

    protected internal virtual void OnWake()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnTriggerEnter(Physics.Collider other)
    {
    }

    protected internal virtual void OnContactEnter(Physics.Contact contact)
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>
    /// Starts a routine on this behaviour's object. Its first step runs at once. Returns null,
    /// with a warning, when the object is inactive.
    /// </summary>
    public Routine? StartRoutine(IEnumerator steps) => Runtime.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => Runtime.Routines.Stop(routine);

    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    internal override void OnHierarchyActiveChanged() => Runtime.Lifecycle.Refresh(this);
}
