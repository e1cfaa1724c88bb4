namespace PrimalScope.Bench;

/// <summary>One benchmark: a name for the command line and a run that reports its figures.</summary>
public interface IBenchmark
{
    /// <summary>The name given on the command line, for example "engine-frame".</summary>
    string Name { get; }

    string Description { get; }

    void Run(Report report);
}
