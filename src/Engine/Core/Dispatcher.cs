/*
 * Keeps enabled behaviours in one list per repeating entry point and calls them from there. Enable
 * registers a behaviour and queues its Start if the type overrides it; RunLoadingStarts or
 * RunPendingStarts later empties that queue. The Run methods for the three lists skip a behaviour
 * until its Started flag is set, so pending starts must run before them for a new behaviour to
 * take part in the same frame. Disable takes it out of the lists but leaves any queued start to be
 * sorted out when the queue runs.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>
/// Calls the behaviours' entry points. Which entry points a type overrides is worked out once per type;
/// a behaviour is registered only in the lists it needs.
/// </summary>
internal sealed class Dispatcher
{
    internal const int UpdateKind = 0, FixedUpdateKind = 1, LateUpdateKind = 2;

    private static readonly ConcurrentDictionary<Type, EntryPoints> EntryPointsByType = new();
    private static readonly Action<Behaviour> CallUpdate = static b => b.Update();
    private static readonly Action<Behaviour> CallFixedUpdate = static b => b.FixedUpdate();
    private static readonly Action<Behaviour> CallLateUpdate = static b => b.LateUpdate();

    private readonly BehaviourList _update = new(UpdateKind);
    private readonly BehaviourList _fixedUpdate = new(FixedUpdateKind);
    private readonly BehaviourList _lateUpdate = new(LateUpdateKind);
    private readonly List<Behaviour> _pendingStarts = [];

    public int UpdateCount => _update.Count;

    public int FixedUpdateCount => _fixedUpdate.Count;

    [Flags]
    private enum EntryPoints
    {
        None = 0,
        Start = 1,
        Update = 2,
        FixedUpdate = 4,
        LateUpdate = 8,
    }

    public void Enable(Behaviour b)
    {
        if (b.Registered || b.IsDestroyed) return;
        // Set before OnEnable runs, so a nested Enable returns at once and a nested Disable finds
        // the behaviour registered.
        b.Registered = true;
        var entry = EntryPointsOf(b.GetType());
        if ((entry & EntryPoints.Update) != 0) _update.Add(b);
        if ((entry & EntryPoints.FixedUpdate) != 0) _fixedUpdate.Add(b);
        if ((entry & EntryPoints.LateUpdate) != 0) _lateUpdate.Add(b);
        // StartQueued keeps a behaviour that is disabled and enabled again before its first frame
        // from entering the queue twice.
        if (!b.Started && !b.StartQueued)
        {
            if ((entry & EntryPoints.Start) != 0)
            {
                b.StartQueued = true;
                _pendingStarts.Add(b);
            }
            else
            {
                // With no Start to wait for, it counts as started now; otherwise the lists would
                // skip it for good.
                b.Started = true;
            }
        }
        Guard.Run(b, static x => x.OnEnable());
    }

    public void Disable(Behaviour b, bool stopRoutines = false)
    {
        // Comes before the Registered check, so routines stop even if the behaviour was already
        // disabled.
        if (stopRoutines) b.GameObject.Engine.Scheduler.StopRoutines(b);
        if (!b.Registered) return;
        b.Registered = false;
        _update.Remove(b);
        _fixedUpdate.Remove(b);
        _lateUpdate.Remove(b);
        Guard.Run(b, static x => x.OnDisable());
    }

    /// <summary>First-frame calls, in the order the behaviours were enabled, for those still enabled.</summary>
    public void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        // Count is read again on each turn, so a behaviour enabled by a Start in this loop is
        // appended and started in the same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            // Cleared even when the start is skipped, so that a later Enable can queue the
            // behaviour again.
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.Registered)
            {
                // Disabled before its first frame: it starts when it is next enabled.
                continue;
            }
            // Set before the call, so a Start that throws is not tried again.
            b.Started = true;
            Guard.Run(b, static x => x.Start());
        }
        _pendingStarts.Clear();
    }

    /// <summary>
    /// Right after a scene is built: the first-frame calls of the behaviours that ask for them while loading
    /// (<see cref="Behaviour.StartsWhileLoading"/>), in the order they were enabled; the others wait for the first frame.
    /// </summary>
    public void RunLoadingStarts()
    {
        // Entries to keep are moved to the front in their order. If only B of [A, B, C] starts
        // while loading, B runs, C moves to index 1 and the tail is cut, leaving [A, C]. Kept
        // entries stay marked as queued.
        var kept = 0;
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            if (!b.StartsWhileLoading || !b.Registered || b.IsDestroyed || b.Started)
            {
                _pendingStarts[kept++] = b;
                continue;
            }
            b.StartQueued = false;
            b.Started = true;
            Guard.Run(b, static x => x.Start());
        }
        _pendingStarts.RemoveRange(kept, _pendingStarts.Count - kept);
    }

    public void RunFixedUpdate() => _fixedUpdate.ForEachStarted(CallFixedUpdate);

    public void RunUpdate() => _update.ForEachStarted(CallUpdate);

    public void RunLateUpdate() => _lateUpdate.ForEachStarted(CallLateUpdate);

    /// <summary>
    /// Combines one bit per overridden method: a type with Start and LateUpdate gives 1 | 8 = 9.
    /// </summary>
    private static EntryPoints EntryPointsOf(Type type) => EntryPointsByType.GetOrAdd(type, static t =>
    {
        var result = EntryPoints.None;
        if (Overrides(t, nameof(Behaviour.Start))) result |= EntryPoints.Start;
        if (Overrides(t, nameof(Behaviour.Update))) result |= EntryPoints.Update;
        if (Overrides(t, nameof(Behaviour.FixedUpdate))) result |= EntryPoints.FixedUpdate;
        if (Overrides(t, nameof(Behaviour.LateUpdate))) result |= EntryPoints.LateUpdate;
        return result;
    });

    /// <summary>
    /// An override inherited from a class between the type and Behaviour counts too. A method that
    /// merely hides the name has a base definition outside Behaviour and is rejected, since the
    /// virtual call would not reach it.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour) && method.DeclaringType != typeof(Behaviour);
    }
}
