/*
 * Holds delayed calls and started routines in two lists, and runs what is due when RunDelayedCalls
 * and RunRoutines are called. Invoke turns an operation name into a delegate through Resolve,
 * while Start runs a routine's first step at once. Cancelling and stopping only set flags; entries
 * leave the lists at the end of a run, so positions hold still while callbacks add, cancel or stop
 * things.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PrimalScope.Engine;

/// <summary>
/// Delayed calls addressed by operation name and routines. Both run on scaled time after the frame step;
/// a delayed call that falls due while its object is inactive is dropped.
/// </summary>
internal sealed class Scheduler(Clock clock, EngineLog log)
{
    /// <summary>
    /// Shared by all schedulers and keyed by runtime type and name. A null result is kept too, so a
    /// failed lookup is not repeated.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Operations = new();

    private readonly List<DelayedCall> _calls = [];
    private readonly List<Routine> _routines = [];

    private struct DelayedCall
    {
        public Behaviour Target;
        public string Name;
        public Action<Behaviour> Operation;
        public double Due;
        /// <summary>
        /// Seconds between runs; zero or less means the call runs once.
        /// </summary>
        public float Repeat;
        public bool Cancelled;
    }

    public void Invoke(Behaviour target, string operation, float delay, float repeat = -1f)
    {
        var call = Operations.GetOrAdd((target.GetType(), operation), static key => Resolve(key.Item1, key.Item2));
        if (call is null)
        {
            log.Error($"Delayed call: '{target.GetType().Name}' has no operation '{operation}' without parameters");
            return;
        }
        _calls.Add(new DelayedCall { Target = target, Name = operation, Operation = call, Due = clock.FrameTime + Math.Max(0f, delay), Repeat = repeat });
    }

    public void Cancel(Behaviour target, string? operation)
    {
        // The entries are structs, so the flag is set through a span over the list's own storage;
        // the list must not grow or shrink while the span is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_calls);
        for (var i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i].Target, target) && (operation is null || span[i].Name == operation)) span[i].Cancelled = true;
    }

    public bool IsInvoking(Behaviour target, string? operation)
    {
        foreach (var c in _calls)
            if (!c.Cancelled && ReferenceEquals(c.Target, target) && (operation is null || c.Name == operation)) return true;
        return false;
    }

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActiveAndEnabled)
        {
            log.Warning($"Routine not started: '{owner}' is inactive");
            // Marked finished so that a routine which yields this one does not wait for ever.
            routine.Stop();
            return routine;
        }
        if (routine.Advance(clock, firstStep: true)) _routines.Add(routine);
        return routine;
    }

    public void StopRoutines(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    /// <summary>Drops everything addressed to a destroyed behaviour.</summary>
    public void Forget(Behaviour owner)
    {
        Cancel(owner, null);
        StopRoutines(owner);
    }

    public void RunDelayedCalls()
    {
        // Calls added by an operation lie past this count and wait for the next run, so a
        // zero-delay call that invokes itself again cannot loop here.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            // A copy, written back before the operation runs: storing it afterwards would
            // overwrite a Cancel made by the operation itself.
            var c = _calls[i];
            if (c.Cancelled || c.Due > clock.FrameTime + 1e-9) continue;
            if (c.Repeat > 0f)
            {
                // Steps from the due time, so lateness does not add up, and runs once per pass:
                // due at 1.0 every 0.5 and seen at 1.7, it becomes 1.5 and runs again next pass.
                c.Due += c.Repeat;
                _calls[i] = c;
            }
            else
            {
                c.Cancelled = true;
                _calls[i] = c;
            }
            if (!c.Target.IsDestroyed && c.Target.GameObject.ActiveInHierarchy)
                Guard.Run(c.Target, c.Operation, static (t, op) => op(t));
        }
        _calls.RemoveAll(static c => c.Cancelled || c.Target.IsDestroyed);
    }

    public void RunRoutines()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Owner.IsDestroyed || !r.Owner.GameObject.ActiveInHierarchy) r.Stop();
            r.Advance(clock, firstStep: false);
        }
        _routines.RemoveAll(static r => r.IsFinished);
    }

    private static Action<Behaviour>? Resolve(Type type, string name)
    {
        // A private method is found only when this very type declares it, not a base class.
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is null ? null : OperationDelegates.Bind(type, method);
    }
}
