namespace PrimalScope.Game.Content;

/// <summary>
/// One objective of the campaign: its kind and task, how many dogs or cages, and where its objects stand as a
/// bearing (degrees, 0 straight ahead from the ranger's start, positive to the right) and distance in metres.
/// </summary>
public sealed record MissionStep(int Mission, Theme Ground, ObjectiveTypes Kind, MissionTask Task, int Count, float Bearing, float Distance, string Text)
{
    /// <summary>Line of the campaign file the step came from; 0 for a fallback.</summary>
    public int Line { get; init; }
}
