using System.Collections;

namespace PrimalScope.Engine;

/// <summary>
/// A running routine: a C# iterator that yields null (next frame), a <see cref="YieldInstruction"/>,
/// an <see cref="AsyncOperation"/> or another <see cref="Routine"/> to wait for. It stops with its owner's
/// deactivation or destruction. Yield it from another routine to wait until it has finished.
/// </summary>
public sealed class Routine : YieldInstruction
{
    private readonly IEnumerator _body;
    private object? _waitingOn;
    private double _resumeAt;
    private int _suspendedFrame;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _body = body;
    }

    public Behaviour Owner { get; }

    public bool IsFinished { get; private set; }

    internal void Stop() => IsFinished = true;

    /// <summary>Runs the body up to its next yield if its wait is over; returns false once it has finished.</summary>
    internal bool Advance(Clock clock, bool firstStep)
    {
        if (IsFinished) return false;
        if (!firstStep && (clock.FrameCount <= _suspendedFrame || !WaitIsOver(clock))) return true;
        bool more;
        try
        {
            more = _body.MoveNext();
        }
        catch (Exception e)
        {
            GameEngine.Current.Log.Exception(e, Owner.ToString());
            more = false;
        }
        if (!more || IsFinished)
        {
            IsFinished = true;
            return false;
        }
        Suspend(_body.Current, clock);
        return true;
    }

    private void Suspend(object? instruction, Clock clock)
    {
        _waitingOn = instruction;
        _suspendedFrame = clock.FrameCount;
        _resumeAt = instruction switch
        {
            WaitForSeconds w => clock.FrameTime + w.Seconds,
            WaitForSecondsRealtime r => clock.RealTime + r.Seconds,
            _ => 0,
        };
    }

    private bool WaitIsOver(Clock clock) => _waitingOn switch
    {
        null => true,
        WaitForSeconds => clock.FrameTime >= _resumeAt - 1e-9,
        WaitForSecondsRealtime => clock.RealTime >= _resumeAt - 1e-9,
        WaitUntil u => u.Condition(),
        WaitWhile w => !w.Condition(),
        Routine r => r.IsFinished,
        AsyncOperation op => op.IsDone,
        _ => true,
    };
}
