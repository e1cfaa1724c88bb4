namespace PrimalScope.Engine;

/// <summary>Calls into behaviours so that one faulty behaviour cannot stop the frame.</summary>
internal static class Guard
{
    /// <summary>Runs <paramref name="call"/> (a static lambda, so nothing is allocated) and logs any exception.</summary>
    public static void Run<T>(T target, Action<T> call) where T : EngineObject
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            GameEngine.Current.Log.Exception(e, target.ToString());
        }
    }

    public static void Run<T, TArg>(T target, TArg argument, Action<T, TArg> call) where T : EngineObject
    {
        try
        {
            call(target, argument);
        }
        catch (Exception e)
        {
            GameEngine.Current.Log.Exception(e, target.ToString());
        }
    }
}
