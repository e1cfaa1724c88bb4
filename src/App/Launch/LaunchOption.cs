namespace PrimalScope.App.Launch;

/// <summary>One command-line option: its name, the placeholder of its value (null for a switch) and its help line.</summary>
public sealed record LaunchOption(string Name, string? Value, string Help)
{
    public bool TakesValue => Value is not null;
}
