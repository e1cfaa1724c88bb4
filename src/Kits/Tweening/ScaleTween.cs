namespace PrimalScope.Kits;

/// <summary>
/// Scales its object from <see cref="From"/> to <see cref="To"/> over <see cref="Duration"/> seconds, once, looping
/// or ping-ponging, on game time or on real time (so it still runs while the game is frozen behind a menu).
/// It starts when enabled; <see cref="Play"/> restarts it.
/// </summary>
public sealed class ScaleTween : Behaviour
{
    public Vector3 From = Vector3.One;
    public Vector3 To = Vector3.One * 1.1f;

    /// <summary>Seconds for one pass from <see cref="From"/> to <see cref="To"/>.</summary>
    public float Duration = 0.5f;

    public TweenLoop Loop = TweenLoop.PingPong;

    /// <summary>Run on real time instead of scaled game time.</summary>
    public bool IgnoreTimeScale;

    private float _elapsed;

    /// <summary>Progress of the current pass, 0 at <see cref="From"/> and 1 at <see cref="To"/>.</summary>
    public float Progress => Phase(_elapsed);

    public void Play()
    {
        _elapsed = 0f;
        Enabled = true;
        Transform.LocalScale = From;
    }

    protected override void OnEnable() => _elapsed = 0f;

    protected override void Update()
    {
        _elapsed += IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var t = Phase(_elapsed);
        Transform.LocalScale = Vector3.Lerp(From, To, t);
        if (Loop == TweenLoop.Once && t >= 1f) Enabled = false;
    }

    private float Phase(float elapsed)
    {
        if (Duration <= 0f) return 1f;
        var passes = elapsed / Duration;
        return Loop switch
        {
            TweenLoop.Loop => passes - MathF.Floor(passes),
            TweenLoop.PingPong => Mathf.PingPong(passes, 1f),
            _ => Mathf.Clamp01(passes),
        };
    }
}
