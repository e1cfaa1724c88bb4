using System.Collections;

namespace PrimalScope.Engine;

public abstract partial class Behaviour
{
    /// <summary>Calls the parameterless operation <paramref name="operation"/> after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(string operation, float delay) => GameEngine.Current.Scheduler.Invoke(this, operation, delay);

    /// <summary>Calls <paramref name="operation"/> after <paramref name="delay"/> and then every <paramref name="repeat"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float repeat) =>
        GameEngine.Current.Scheduler.Invoke(this, operation, delay, Math.Max(repeat, 1e-6f));

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => GameEngine.Current.Scheduler.Cancel(this, null);

    public void CancelInvoke(string operation) => GameEngine.Current.Scheduler.Cancel(this, operation);

    public bool IsInvoking(string operation) => GameEngine.Current.Scheduler.IsInvoking(this, operation);

    /// <summary>Starts a routine; it runs to its first yield at once, then once a frame after the delayed calls.</summary>
    public Routine StartCoroutine(IEnumerator routine) => GameEngine.Current.Scheduler.Start(this, routine);

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void StopAllCoroutines() => GameEngine.Current.Scheduler.StopRoutines(this);
}
