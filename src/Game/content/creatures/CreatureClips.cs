namespace PrimalScope.Game.Content;

using static ClipMaker;
using K = CreatureSkeleton;

/// <summary>The clips of a creature, made from its skeleton so strides and lunges scale with its size.</summary>
internal static class CreatureClips
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Attack = "Attack";

    /// <summary>The falling clip of every dead body, named as the death step plays it.</summary>
    public const string Died = "deer_died";

    public const int DeadVariants = 3;

    private const int Steps = 8;

    public static AnimationClip[] Living(K k) => [MakeIdle(k), Gait(k, Walk, 0.55f + k.Species.LegLength * 0.5f, 22f), Gait(k, Run, 0.3f + k.Species.LegLength * 0.22f, 38f), MakeAttack(k)];

    /// <summary>
    /// Standing about: grazers lower the head to the grass and chew, hunters and shore creatures drop the nose
    /// and sniff from side to side; a front and a back foot shift the weight, the tail swings, the chest breathes.
    /// </summary>
    private static AnimationClip MakeIdle(K k)
    {
        var clip = new AnimationClip(Idle, 6f, WrapMode.Loop);
        const int steps = 16;
        var grazer = CreatureHabitats.Of(k.Species.Name) == Habitat.Open;
        // A long neck needs less of a bend to reach the ground; a biped bends at the hips as well.
        var reach = grazer ? (k.Species.NeckLength > k.Species.LegLength ? 35f : 55f) : 22f;
        Turned(clip, Name(K.Neck), steps, p => new Vector3(reach * Low(p), 0f, 0f));
        Turned(clip, Name(K.Head), steps, p => new Vector3((grazer ? 20f : 10f) * Low(p),
            grazer ? 12f * Wave(p, 0.25f) * (1f - Low(p)) : 25f * Wave(p, 0f, 3f) * Low(p), 0f));
        Turned(clip, Name(K.Jaw), steps, p => new Vector3((grazer ? 9f : 4f) * MathF.Max(0f, Wave(p, 0f, grazer ? 8f : 12f)) * Low(p), 0f, 0f));
        Turned(clip, Name(K.Tail1), steps, p => new Vector3(0f, 12f * Wave(p, 0f, 2f), 0f));
        Turned(clip, Name(K.Tail2), steps, p => new Vector3(0f, 14f * Wave(p, -0.1f, 2f), 0f));
        Turned(clip, Name(K.FrontLegL), steps, p => new Vector3(-14f * Bump(p, 0.05f, 0.12f, 0.2f), 0f, 0f));
        Turned(clip, Name(K.FrontShinL), steps, p => new Vector3(22f * Bump(p, 0.05f, 0.12f, 0.2f), 0f, 0f));
        Turned(clip, Name(K.BackLegR), steps, p => new Vector3(10f * Bump(p, 0.85f, 0.9f, 0.97f), 0f, 0f));
        Turned(clip, Name(K.BackShinR), steps, p => new Vector3(-16f * Bump(p, 0.85f, 0.9f, 0.97f), 0f, 0f));
        if (k.Species.Plan == BodyPlan.Biped)
            Turned(clip, Name(K.Spine), steps, p => new Vector3(10f * Low(p), 0f, 0f));
        Sampled(clip, Name(K.Chest), k.LocalPosition(K.Chest), steps, p => (new Vector3(0f, k.Species.Girth * 0.015f * Wave(p, 0f, 3f), 0f), Vector3.Zero));
        return clip;

        // The head is down from a quarter of the way through to near the end.
        static float Low(float p) => Ease(p, 0.22f, 0.34f) * (1f - Ease(p, 0.78f, 0.9f));
    }

    /// <summary>A walk or run: legs swing in a diagonal (four legs) or alternate (two legs) rhythm, the body bobs.</summary>
    private static AnimationClip Gait(K k, string name, float period, float swing)
    {
        var s = k.Species;
        var clip = new AnimationClip(name, period, WrapMode.Loop);
        var running = name == Run;
        var biped = s.Plan == BodyPlan.Biped;
        float[] offsets = biped ? [0.5f, 0f, 0f, 0.5f] : running ? [0f, 0.12f, 0.5f, 0.62f] : [0f, 0.5f, 0.5f, 0f];
        int[] uppers = [K.FrontLegL, K.FrontLegR, K.BackLegL, K.BackLegR];
        for (var i = 0; i < uppers.Length; i++)
        {
            var upper = uppers[i];
            var offset = offsets[i];
            var arm = biped && i < 2;
            var amplitude = arm ? swing * 0.3f : swing;
            var bend = upper is K.FrontLegL or K.FrontLegR ? 1f : -1f;
            if (s.Plan == BodyPlan.Reptile)
            {
                Turned(clip, Name(upper), Steps, p => new Vector3(0f, amplitude * Wave(p, offset), 0f));
                continue;
            }
            Turned(clip, Name(upper), Steps, p => new Vector3(amplitude * Wave(p, offset), 0f, 0f));
            Turned(clip, Name(upper + 1), Steps, p => new Vector3(bend * amplitude * 1.2f * MathF.Max(0f, Wave(p, offset + 0.25f)), 0f, 0f));
        }
        var bob = s.LegLength * (running ? 0.06f : 0.025f);
        var lean = running && biped ? 8f : 0f;
        Sampled(clip, Name(K.Hips), k.LocalPosition(K.Hips), Steps, p => (new Vector3(0f, -bob * MathF.Abs(Wave(p)), 0f), new Vector3(lean, 0f, 0f)));
        Turned(clip, Name(K.Spine), Steps, p => new Vector3((running ? 5f : 1.5f) * Wave(p, 0f, 2f), 0f, 0f));
        Turned(clip, Name(K.Neck), Steps, p => new Vector3(-lean + (running ? 7f : 3f) * Wave(p, 0.2f, 2f), 0f, 0f));
        Turned(clip, Name(K.Tail1), Steps, p => new Vector3(running ? -10f : 0f, 8f * Wave(p), 0f));
        Turned(clip, Name(K.Tail2), Steps, p => new Vector3(0f, 10f * Wave(p, -0.15f), 0f));
        return clip;
    }

    /// <summary>A lunge with the head low and the jaw open; horned and tusked animals butt instead of biting.</summary>
    private static AnimationClip MakeAttack(K k)
    {
        var s = k.Species;
        var clip = new AnimationClip(Attack, s.Plan == BodyPlan.Biped ? 1.1f : 0.9f, WrapMode.Once);
        var lunge = s.Length * 0.12f;
        Sampled(clip, Name(K.Hips), k.LocalPosition(K.Hips), Steps, p =>
            (new Vector3(0f, 0f, lunge * (Bump(p, 0.25f, 0.5f, 0.95f) - 0.4f * Bump(p, 0f, 0.2f, 0.35f))), Vector3.Zero));
        Turned(clip, Name(K.Chest), Steps, p => new Vector3(-8f * Bump(p, 0f, 0.2f, 0.4f) + 6f * Bump(p, 0.3f, 0.5f, 0.8f), 0f, 0f));
        Turned(clip, Name(K.Neck), Steps, p => new Vector3(-12f * Bump(p, 0f, 0.2f, 0.35f) + 30f * Bump(p, 0.25f, 0.5f, 0.9f), 0f, 0f));
        Turned(clip, Name(K.Head), Steps, p => new Vector3(10f * Bump(p, 0.3f, 0.5f, 0.85f), 0f, 0f));
        Turned(clip, Name(K.Jaw), Steps, p => new Vector3(35f * Bump(p, 0.15f, 0.4f, 0.6f), 0f, 0f));
        Turned(clip, Name(K.FrontLegL), Steps, p => new Vector3(-25f * Bump(p, 0f, 0.2f, 0.45f), 0f, 0f));
        Turned(clip, Name(K.FrontLegR), Steps, p => new Vector3(-25f * Bump(p, 0.05f, 0.25f, 0.5f), 0f, 0f));
        return clip;
    }

    /// <summary>
    /// The dead body's fall: variants 0 and 1 roll onto the left and right side, variant 2 folds its legs and
    /// sinks onto its belly. Ends lying on the ground and holds there.
    /// </summary>
    public static AnimationClip Dead(K k, int variant)
    {
        var s = k.Species;
        var clip = new AnimationClip(Died, 1.2f, WrapMode.ClampForever);
        var hips = k.LocalPosition(K.Hips);
        var fold = variant == 2;
        var roll = fold ? 12f : variant == 0 ? 90f : -90f;
        var restY = fold ? s.Girth * 0.45f + Math.Min(s.LegLength * 0.15f, s.Girth * 0.3f) : k.HalfWidth * 0.95f;
        Sampled(clip, Name(K.Hips), hips, Steps, p => (new Vector3(0f, (restY - hips.Y) * Ease(p, 0f, 0.75f), 0f), new Vector3(0f, 0f, roll * Ease(p, 0.1f, 0.8f))));
        Turned(clip, Name(K.Neck), Steps, p => new Vector3((fold ? 35f : 20f) * Ease(p, 0.3f, 1f), 0f, 0f));
        Turned(clip, Name(K.Head), Steps, p => new Vector3(15f * Ease(p, 0.4f, 1f), 0f, fold ? 20f * Ease(p, 0.5f, 1f) : 0f));
        Turned(clip, Name(K.Jaw), Steps, p => new Vector3(18f * Ease(p, 0.5f, 1f), 0f, 0f));
        Turned(clip, Name(K.Tail1), Steps, p => new Vector3(12f * Ease(p, 0.3f, 1f), 0f, 0f));
        int[] uppers = [K.FrontLegL, K.FrontLegR, K.BackLegL, K.BackLegR];
        foreach (var upper in uppers)
        {
            var front = upper is K.FrontLegL or K.FrontLegR;
            var thigh = fold ? (front ? -70f : 70f) : (front ? -18f : 18f);
            var shin = fold ? (front ? 120f : -120f) : 8f;
            Turned(clip, Name(upper), Steps, p => new Vector3(thigh * Ease(p, 0.1f, 0.9f), 0f, 0f));
            Turned(clip, Name(upper + 1), Steps, p => new Vector3(shin * Ease(p, 0.2f, 1f), 0f, 0f));
        }
        return clip;
    }

    private static string Name(int bone) => K.Names[bone];
}
