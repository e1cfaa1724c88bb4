/*
 * Turns the parsed steps into exactly one MissionPlan for each campaign index. Build tests each
 * step alone with StepProblem, groups the good ones by mission, then tests each group with
 * MissionProblem; a failure at either stage leads to Fallback. The static tables state what the
 * script needs at given objective indices, and both MissionProblem and Fallback read them, so a
 * change there affects checking and replacement alike. FollowUps must stay declared before
 * Scripted, whose initializer reads it, because static fields are set in textual order.
 */
namespace PrimalScope.Game.Content;

/// <summary>
/// Checks the campaign's objectives one by one and mission by mission, against what the objectives' script of
/// particular missions expects, and puts a playable fallback in place of every bad or missing mission.
/// </summary>
internal static class MissionCampaignValidator
{
    /// <summary>Where the objectives' script completes an objective by itself: only a hold objective belongs there.</summary>
    private static readonly (int Mission, int Objective)[] FollowUps = [(2, 3), (11, 2), (12, 2)];

    /// <summary>What the script's messages and hidden objects rely on.</summary>
    private static readonly (int Mission, int Objective, MissionTask Task)[] Scripted =
        [(1, 3, MissionTask.Barrel), (1, 4, MissionTask.Checkpoint), (2, 2, MissionTask.Cages), .. FollowUps.Select(f => (f.Mission, f.Objective, MissionTask.Hold))];

    /// <summary>Entries the script hides in the first objective of these missions: it needs one more than the highest.</summary>
    private static readonly (int Mission, int Entries)[] FirstObjectiveEntries = [(11, 2), (12, 2), (13, 4), (14, 2)];

    public static List<MissionPlan> Build(List<MissionStep> steps, string source, List<string> errors)
    {
        // Each slot collects a mission's steps in file order. A slot set to null marks a mission
        // already condemned by a bad step.
        var byMission = new List<MissionStep>[MissionCampaign.MissionCount];
        for (var i = 0; i < byMission.Length; i++) byMission[i] = [];
        foreach (var step in steps)
        {
            var problem = StepProblem(step);
            // The cast turns a negative mission into a huge number, so one comparison covers both
            // ends. This test must come before the slot is indexed below.
            if ((uint)step.Mission >= MissionCampaign.MissionCount)
                errors.Add($"{source} line {step.Line}: mission {step.Mission} is not in the campaign (0 to {MissionCampaign.MissionCount - 1}); left out");
            else if (problem is not null)
            {
                errors.Add($"{source} line {step.Line}: mission {step.Mission}: {problem}; the mission is replaced by a fallback");
                // Later good steps of this mission are skipped by the null-conditional Add, while
                // later bad ones are still reported.
                byMission[step.Mission] = null!;
            }
            else byMission[step.Mission]?.Add(step);
        }
        var missions = new List<MissionPlan>(byMission.Length);
        for (var m = 0; m < byMission.Length; m++)
        {
            // Three outcomes: null is a sound mission, an empty string is one whose bad step was
            // already reported, and other text is a new problem to report. A mission with no lines
            // has an empty list and fails on its objective count.
            var problem = byMission[m] is null ? "" : MissionProblem(m, byMission[m]);
            if (problem is null)
            {
                // Reading step 0 is valid because MissionProblem has required the minimum number
                // of objectives, all on one ground.
                missions.Add(new MissionPlan(m, byMission[m][0].Ground, byMission[m]));
                continue;
            }
            if (problem.Length > 0) errors.Add($"{source}: mission {m}: {problem}; the mission is replaced by a fallback");
            missions.Add(Fallback(m));
        }
        return missions;
    }

    private static string? StepProblem(MissionStep step)
    {
        var pairs = step.Kind switch
        {
            ObjectiveTypes.Kill => step.Task == MissionTask.Dogs,
            ObjectiveTypes.Rescue => step.Task == MissionTask.Cages,
            _ => step.Task is MissionTask.Checkpoint or MissionTask.Barrel or MissionTask.Hold,
        };
        if (!pairs) return $"a {step.Kind} objective cannot have the task {step.Task}";
        var counted = step.Task is MissionTask.Dogs or MissionTask.Cages;
        // Only dogs and cages come in numbers, from 1 to 6; the other tasks must say exactly 1.
        if (counted && step.Count is < 1 or > MissionCampaign.MaxCount) return $"count {step.Count} is outside 1 to {MissionCampaign.MaxCount}";
        if (!counted && step.Count != 1) return $"count {step.Count} must be 1 for the task {step.Task}";
        if (step.Distance is < 5f or > MissionCampaign.MaxDistance) return $"distance {step.Distance} is outside 5 to {MissionCampaign.MaxDistance} m";
        return null;
    }

    private static string? MissionProblem(int mission, List<MissionStep> steps)
    {
        // Must run first, since the checks below read steps[0].
        if (steps.Count is < MissionCampaign.MinObjectives or > MissionCampaign.MaxObjectives)
            return $"has {steps.Count} objectives (a mission has {MissionCampaign.MinObjectives} to {MissionCampaign.MaxObjectives})";
        foreach (var step in steps)
            if (step.Ground != steps[0].Ground) return $"is played on one ground, but line {step.Line} names {step.Ground} after {steps[0].Ground}";
        // Objective indices count from 0, so mission 1, with entries at 3 and 4, needs at least
        // five objectives.
        foreach (var (m, objective, task) in Scripted)
            if (m == mission && (objective >= steps.Count || steps[objective].Task != task))
                return $"objective {objective} must be a {task} objective for the mission's script";
        for (var i = 0; i < steps.Count; i++)
            if (steps[i].Task == MissionTask.Hold && !FollowUps.Contains((mission, i)))
                return $"objective {i} is a hold objective, which only the script of missions 2, 11 and 12 completes";
        // The tabled minimums are 2 or more, so a first objective with a single-count task fails
        // here too.
        foreach (var (m, entries) in FirstObjectiveEntries)
            if (m == mission && steps[0].Count < entries)
                return $"its first objective needs at least {entries} dogs or cages for the mission's script";
        return null;
    }

    /// <summary>A short forest mission that still meets the mission's script.</summary>
    private static MissionPlan Fallback(int mission)
    {
        // A mission not in the table yields a default tuple with 0 entries, so the count below
        // becomes 2; mission 13 gets 4.
        var first = FirstObjectiveEntries.FirstOrDefault(f => f.Mission == mission).Entries;
        var steps = new List<MissionStep> { Step(mission, ObjectiveTypes.Kill, MissionTask.Dogs, Math.Max(2, first), 0f, 45f, "Stop the poachers' guard dogs.") };
        // Each length must reach past the mission's last scripted index: mission 1 has one at 4,
        // mission 2 at 3, missions 11 and 12 at 2. The rest take the minimum of 2.
        var length = mission switch { 1 => 5, 2 or 11 or 12 => 4, _ => 2 };
        while (steps.Count < length)
        {
            var index = steps.Count;
            var task = Scripted.FirstOrDefault(s => s.Mission == mission && s.Objective == index).Task;
            // An index without a script entry yields the enum's zero value, read here as Dogs and
            // turned into a checkpoint. This relies on Dogs being zero and on Scripted never
            // listing Dogs.
            if (task == MissionTask.Dogs) task = MissionTask.Checkpoint;
            var kind = task == MissionTask.Cages ? ObjectiveTypes.Rescue : ObjectiveTypes.Secure;
            // Bearings step by 20 from -10 at index 1 to 50 at index 4, which spreads the
            // objectives out.
            steps.Add(Step(mission, kind, task, task == MissionTask.Cages ? 2 : 1, index * 20f - 30f, 30f, "Carry on, ranger."));
        }
        return new MissionPlan(mission, Theme.Forest, steps);
    }

    private static MissionStep Step(int mission, ObjectiveTypes kind, MissionTask task, int count, float bearing, float distance, string text) =>
        new(mission, Theme.Forest, kind, task, count, bearing, distance, text);
}
