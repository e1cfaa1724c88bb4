namespace PrimalScope.Game.Content;

/// <summary>A mission of the campaign: the ground it is played on and its objectives in play order.</summary>
public sealed record MissionPlan(int Index, Theme Ground, IReadOnlyList<MissionStep> Steps);
