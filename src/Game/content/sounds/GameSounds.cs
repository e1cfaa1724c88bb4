namespace PrimalScope.Game.Content;

using static Synth;

/// <summary>
/// Every sound of the game, synthesized at start-up (no recordings): rifle shots by family, bolt and reload,
/// impacts, creature calls, the dog, the player, ambience loops, the interface sounds and the music. Peaks stay below
/// full scale; loops are seamless and start and end near silence. Each sound is made when first asked for, so a
/// scene pays only for the sounds it uses.
/// </summary>
public sealed partial class GameSounds
{
    private readonly AudioClip?[] _shots = new AudioClip?[3];


    public AudioClip BoltStart => field ??= Mechanism("bolt_start", 3100f, 0.07f, 0.18f, 11);

    public AudioClip BoltEnd => field ??= Mechanism("bolt_end", 2300f, 0.12f, 0.2f, 12);

    public AudioClip ReloadStart => field ??= Mechanism("reload_start", 1700f, 0.2f, 0.35f, 13);

    public AudioClip ReloadEnd => field ??= Mechanism("reload_end", 1400f, 0.04f, 0.3f, 14);

    public AudioClip ImpactFlesh => field ??= Impact("impact_flesh", 95f, 900f, 0.22f);

    public AudioClip ImpactGround => field ??= Impact("impact_ground", 60f, 2600f, 0.35f);

    /// <summary>Three creature calls: a deep roar, a bellowing call and a shrill screech.</summary>
    public IReadOnlyList<AudioClip> Roars => field ??= [RoarBig(), Bellow(), Screech()];

    public AudioClip DogBark => field ??= Bark();

    public AudioClip DogBite => field ??= Bite();

    public AudioClip PlayerHit => field ??= Hurt();

    public AudioClip PlayerDeath => field ??= Death();

    public AudioClip SnowAmbience => field ??= WindLoop("ambience_snow", 0.35f, 520f, 21, birds: false);

    public AudioClip ForestAmbience => field ??= WindLoop("ambience_forest", 0.2f, 700f, 22, birds: true);

    public AudioClip Wind => field ??= WindLoop("wind", 0.8f, 900f, 23, birds: false);

    public AudioClip ButtonClick => field ??= Blip("button_click", 1500f, 0.05f);

    public AudioClip CountTick => field ??= Blip("count_tick", 2600f, 0.025f);

    public AudioClip LevelWon => field ??= Sting("level_won", [523.25f, 659.25f, 783.99f, 1046.5f], 0.16f, dull: false);

    public AudioClip LevelLost => field ??= Sting("level_lost", [392f, 311.13f, 261.63f, 196f], 0.28f, dull: true);

    /// <summary>Every clip, for checks and for loading screens that warm the sound device.</summary>
    public IEnumerable<AudioClip> All
    {
        get
        {
            foreach (var family in Enum.GetValues<RifleFamily>()) yield return Shot(family);
            foreach (var r in Roars) yield return r;
            AudioClip[] rest = [BoltStart, BoltEnd, ReloadStart, ReloadEnd, ImpactFlesh, ImpactGround, DogBark, DogBite, PlayerHit, PlayerDeath,
                SnowAmbience, ForestAmbience, Wind, ButtonClick, CountTick, LevelWon, LevelLost, MenuTheme, HuntingBed];
            foreach (var c in rest) yield return c;
        }
    }

    /// <summary>The loops (ambience, wind and music).</summary>
    public IReadOnlyList<AudioClip> Loops => [SnowAmbience, ForestAmbience, Wind, MenuTheme, HuntingBed];

    /// <summary>The shot of a rifle's family.</summary>
    public AudioClip Shot(RifleStats rifle) => Shot(rifle.Family);

    /// <summary>The shot of a family, made on first use.</summary>
    public AudioClip Shot(RifleFamily family) => _shots[(int)family] ??= MakeShot(family);

    /// <summary>A crack with no warm-up, a body of low thump and noise, and a long rolling tail; heavier families are deeper and longer.</summary>
    private static AudioClip MakeShot(RifleFamily family)
    {
        var (thump, tail, crack) = family switch
        {
            RifleFamily.Heavy => (55f, 1.9f, 2200f),
            RifleFamily.Precision => (85f, 1.3f, 3600f),
            _ => (110f, 1f, 3000f),
        };
        var b = Buffer(tail + 0.2f);
        var seed = 100 + (int)family;
        Noise(b, seed, 1f, t => Hit(t, 0.0004f, 0.006f));
        var body = Buffer(tail + 0.2f);
        Noise(body, seed + 1, 0.9f, t => Hit(t, 0.001f, 0.05f));
        LowPass(body, t => crack * MathF.Exp(-t * 12f) + 300f);
        Mix(b, body, 0);
        Tone(b, t => thump * (1f + 2f * MathF.Exp(-t * 30f)), t => 0.9f * Hit(t, 0.002f, 0.09f), Sine);
        var roll = Buffer(tail + 0.2f);
        Noise(roll, seed + 2, 0.35f, t => Hit(t, 0.02f, tail * 0.35f) * (0.75f + 0.25f * Synth.Sine(t * 3.1f)));
        LowPass(roll, t => 900f * MathF.Exp(-t * 2f) + 120f);
        Mix(b, roll, 0);
        return OneShot($"shot_{family.ToString().ToLowerInvariant()}", b);
    }

    /// <summary>Metal parts: a click that rings at <paramref name="ring"/> Hz, a slide of soft noise, and a second click.</summary>
    private static AudioClip Mechanism(string name, float ring, float slide, float length, int seed)
    {
        var b = Buffer(length + 0.08f);
        var click = Buffer(0.05f);
        Noise(click, seed, 1f, t => Hit(t, 0.0003f, 0.004f));
        var rung = (float[])click.Clone();
        BandPass(rung, ring, 12f);
        Mix(b, click, 0, 0.6f);
        Mix(b, rung, 0, 1.4f);
        var slideNoise = Buffer(slide);
        Noise(slideNoise, seed + 1, 0.25f, t => MathF.Sin(MathF.PI * t / slide));
        BandPass(slideNoise, ring * 0.6f, 2f);
        Mix(b, slideNoise, (int)(0.012f * SampleRate));
        var second = (float[])rung.Clone();
        Mix(b, second, (int)((slide + 0.015f) * SampleRate), 1.1f);
        return OneShot(name, b);
    }

    /// <summary>A thud at <paramref name="thud"/> Hz with a burst of noise filtered to <paramref name="grit"/> Hz.</summary>
    private static AudioClip Impact(string name, float thud, float grit, float length)
    {
        var b = Buffer(length);
        Tone(b, t => thud * (1f + MathF.Exp(-t * 40f)), t => Hit(t, 0.001f, 0.05f), Sine);
        var n = Buffer(length);
        Noise(n, (int)grit, 0.8f, t => Hit(t, 0.0005f, 0.03f) + 0.15f * Hit(t, 0.01f, 0.1f) * Content.Noise.Hash01((int)(t * 300f), 1, 5));
        LowPass(n, grit);
        Mix(b, n, 0);
        return OneShot(name, b);
    }
}
