/*
 * Moves behaviours through wake, enable, start, disable and destroy by comparing the flags on each
 * one with the state of its object. Refresh is the main entry: it wakes a behaviour, lists it as
 * live and queues its start, or takes it off the list again. While a build scope is open,
 * activations collect in a deferred list, which EndBuild drains when the outermost scope ends.
 * Within a frame, RunPendingStarts has to come before ForEachLive, because stepping passes over
 * behaviours that have not started.
 */
using Starlane.Engine.Diagnostics;

namespace Starlane.Engine.Core;

/// <summary>
/// Delivers wake, enable, start, disable and destroy, and keeps the ordered list of live
/// behaviours that the frame loop steps. Wakes are held back while a template or a scene is
/// being built, so the whole tree exists with its references before anything wakes.
/// </summary>
public sealed class Lifecycle
{
    private readonly Log _log;
    /// <summary>
    /// A null slot marks a behaviour unlisted since the last compaction; the others keep their
    /// positions, so each ActiveListIndex stays valid.
    /// </summary>
    private readonly List<Behaviour?> _live = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<Behaviour> _deferred = [];
    private Behaviour?[] _snapshot = new Behaviour?[64];
    private int _buildDepth;
    private bool _hasHoles;

    internal Lifecycle(Log log) => _log = log;

    internal int LiveCount => _live.Count;

    public bool IsBuilding => _buildDepth > 0;

    /// <summary>Holds back wakes until the returned scope ends; scopes nest.</summary>
    public BuildScope BeginBuild()
    {
        _buildDepth++;
        return new BuildScope(this);
    }

    internal void EndBuild()
    {
        // Only the outermost scope drains: with two nested scopes the first end takes the depth
        // from 2 to 1 and returns, the second reaches 0.
        if (--_buildDepth > 0)
        {
            return;
        }
        // Refreshing may build again (a wake that instantiates); take the list as it stands.
        while (_deferred.Count > 0)
        {
            var batch = _deferred.ToArray();
            _deferred.Clear();
            foreach (var behaviour in batch)
            {
                Refresh(behaviour);
            }
        }
    }

    /// <summary>Brings a behaviour's callbacks in line with its object's state.</summary>
    internal void Refresh(Behaviour behaviour)
    {
        if (behaviour.IsDestroyed)
        {
            return;
        }
        var owner = behaviour.Owner;
        var active = owner.ActiveInHierarchy && !owner.IsDestroyed;
        // Only activation waits for the build to end; a behaviour that has to go dead falls
        // through and is disabled at once. One deferred twice does no harm, since the second
        // Refresh finds it already live.
        if (active && _buildDepth > 0)
        {
            if (!behaviour.Woken || (!behaviour.IsLive && behaviour.Enabled))
            {
                _deferred.Add(behaviour);
            }
            return;
        }
        if (active && !behaviour.Woken)
        {
            behaviour.Woken = true;
            Invoke(behaviour, static b => b.OnWake());
            // The wake callback may have destroyed or deactivated the object, which makes the
            // active value read above stale. Enabled is read afresh below, so a behaviour that
            // disables itself while waking never gets OnEnabled.
            if (behaviour.IsDestroyed || !owner.ActiveInHierarchy)
            {
                return;
            }
        }
        var shouldBeLive = active && behaviour.Enabled && behaviour.Woken;
        if (shouldBeLive && !behaviour.IsLive)
        {
            // The flag and the list entry are set before the callback, so a Refresh triggered
            // inside OnEnabled does not enable it a second time.
            behaviour.IsLive = true;
            behaviour.ActiveListIndex = _live.Count;
            _live.Add(behaviour);
            Invoke(behaviour, static b => b.OnEnabled());
            // A behaviour disabled before its start stays queued, so enabling it again must not
            // add a second entry.
            if (!behaviour.Started && !_pendingStart.Contains(behaviour))
            {
                _pendingStart.Add(behaviour);
            }
        }
        else if (!shouldBeLive && behaviour.IsLive)
        {
            behaviour.IsLive = false;
            Unlist(behaviour);
            Invoke(behaviour, static b => b.OnDisabled());
        }
    }

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Children go first, depth first, and from a copy, because destroying a child ends by
        // detaching its transform.
        foreach (var child in obj.Transform.Children.ToArray())
        {
            Destroy(child.Owner);
        }
        obj.Runtime.Routines.StopAllOn(obj);
        obj.MarkDestroyed();
        foreach (var component in obj.Components.ToArray())
        {
            // With detach false the component stays in the object's list, and the transform passes
            // the guard that otherwise forbids removing it.
            DestroyComponent(component, detach: false);
        }
        obj.Transform.Detach();
    }

    internal void DestroyComponent(Component component, bool detach = true)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component is Transform && detach)
        {
            throw new InvalidOperationException("A transform cannot be removed from its object; destroy the object.");
        }
        if (component is Behaviour behaviour)
        {
            if (behaviour.IsLive)
            {
                behaviour.IsLive = false;
                Unlist(behaviour);
                Invoke(behaviour, static b => b.OnDisabled());
            }
            behaviour.Owner.Runtime.Routines.StopAll(behaviour);
            _pendingStart.Remove(behaviour);
            // A behaviour that never woke gets no OnDestroyed, so wake and destroy callbacks stay
            // paired.
            if (behaviour.Woken)
            {
                Invoke(behaviour, static b => b.OnDestroyed());
            }
        }
        component.IsDestroyed = true;
        component.OnRemoved();
        if (detach)
        {
            component.Owner.RemoveComponent(component);
        }
    }

    /// <summary>Runs <see cref="Behaviour.OnStart"/> of every behaviour that has not started.</summary>
    internal void RunPendingStarts()
    {
        // A start may enable further behaviours; those start in this same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var behaviour = _pendingStart[i];
            if (behaviour.IsActiveAndEnabled && !behaviour.Started)
            {
                behaviour.Started = true;
                Invoke(behaviour, static b => b.OnStart());
            }
        }
        // Behaviours that were inactive during the pass stay queued and start in a later pass,
        // once they are live.
        _pendingStart.RemoveAll(static b => b.Started || b.IsDestroyed);
    }

    /// <summary>Calls <paramref name="step"/> on every live behaviour, in the order they came alive.</summary>
    internal void ForEachLive(Action<Behaviour> step)
    {
        var count = _live.Count;
        if (_snapshot.Length < count)
        {
            _snapshot = new Behaviour?[Math.Max(count, _snapshot.Length * 2)];
        }
        // Stepping a copy lets callbacks enable or disable behaviours freely; one that comes alive
        // during the pass is first stepped in the next.
        _live.CopyTo(0, _snapshot, 0, count);
        for (var i = 0; i < count; i++)
        {
            var behaviour = _snapshot[i];
            // Clearing the slot keeps the reused array from holding on to destroyed behaviours.
            _snapshot[i] = null;
            // Skip those disabled earlier in this same pass, and those not started yet.
            if (behaviour is { IsLive: true, Started: true })
            {
                Invoke(behaviour, step);
            }
        }
        Compact();
    }

    /// <summary>
    /// Failures are logged and swallowed, so the caller carries on with its next step: a behaviour
    /// whose OnWake throws is still enabled.
    /// </summary>
    internal void Invoke(Behaviour behaviour, Action<Behaviour> callback)
    {
        try
        {
            callback(behaviour);
        }
#pragma warning disable CA1031 // One failing behaviour must not stop the frame.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _log.Error($"{behaviour.GetType().Name} on '{SafeName(behaviour)}': {e}");
        }
    }

    private static string SafeName(Behaviour behaviour)
    {
        // Owner throws on an unattached component, and that exception would escape from the catch
        // block that is building the log message.
        try
        {
            return behaviour.Owner.Name;
        }
        catch (InvalidOperationException)
        {
            return "?";
        }
    }

    private void Unlist(Behaviour behaviour)
    {
        var index = behaviour.ActiveListIndex;
        if (index >= 0 && index < _live.Count && _live[index] == behaviour)
        {
            _live[index] = null;
            _hasHoles = true;
        }
        behaviour.ActiveListIndex = -1;
    }

    private void Compact()
    {
        if (!_hasHoles)
        {
            return;
        }
        // Slides live entries down in order and rewrites their indices: [A, null, C] becomes [A,
        // C], with C's index going from 2 to 1.
        var write = 0;
        for (var read = 0; read < _live.Count; read++)
        {
            var behaviour = _live[read];
            if (behaviour is null)
            {
                continue;
            }
            behaviour.ActiveListIndex = write;
            _live[write++] = behaviour;
        }
        _live.RemoveRange(write, _live.Count - write);
        _hasHoles = false;
    }

    public readonly struct BuildScope : IDisposable
    {
        private readonly Lifecycle _owner;

        internal BuildScope(Lifecycle owner) => _owner = owner;

        public void Dispose() => _owner.EndBuild();
    }
}
