/*
 * Takes the followed bullet through three stages, each opened by a forward ray: a target ahead, a
 * target within 30 units, then payment and slow motion near impact. The first two stages latch in
 * instance flags, so one step can fall through several. Nothing runs unless the shared
 * follow.followChk is set; a ray that meets something without a receiver clears it, which stops
 * the look-ahead until it is set again.
 */
using PrimalScope.Kits;

namespace PrimalScope.Game;

/// <summary>
/// The followed bullet's look-ahead: checks every physics step what lies ahead, pays the zone's reward once just
/// before impact and slows the game while a target is close.
/// </summary>
public class bulletRayHit : Behaviour, IFlightStep
{
    public bool firstDetecte;
    public bool runningDetect;

    /// <summary>A reward has been paid for the current shot; cleared when the cameras are reset after the bullet.</summary>
    public static bool Bullet_hitted;

    protected override void Start() => Gun.camDetachChk = false;

    protected override void FixedUpdate() => FlightStep();

    public void FlightStep()
    {
        if (!follow.followChk) return;
        if (!firstDetecte)
        {
            FirstDetected();
            if (!follow.followChk) return;
        }
        if (firstDetecte)
        {
            RunningDetected();
            if (!follow.followChk) return;
        }
        if (runningDetect) HittingDetect();
    }

    public void FirstDetected()
    {
        // Hitting nothing within 2000 units decides nothing, so the stage is tried again next
        // step. A hit without a receiver drops the shot but, unlike LoseTarget, leaves
        // Gun.camDetachChk untouched.
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, 2000f)) return;
        if (ZoneRay.HasReceiver(hit)) firstDetecte = true;
        else follow.followChk = false;
    }

    public void RunningDetected()
    {
        if (!Physics.Raycast(Transform.Position, Transform.Forward, out var hit, 30f)) return;
        if (ZoneRay.HasReceiver(hit)) runningDetect = true;
        else LoseTarget();
    }

    public void HittingDetect()
    {
        var origin = Transform.Position;
        var forward = Transform.Forward;
        // The 1-unit ray is only the trigger; the zone paid comes from LastZone along the same
        // line. Bullet_hitted keeps later steps within that unit from paying again.
        if (Physics.Raycast(origin, forward, out _, 1f))
        {
            var zone = ZoneRay.LastZone(origin, forward);
            if (zone is not null && !Bullet_hitted) Pay(zone);
        }
        if (!Physics.Raycast(origin, forward, out var near, 10f)) return;
        if (!ZoneRay.HasReceiver(near))
        {
            LoseTarget();
            return;
        }
        var detector = bulletDetector.instance;
        if (detector != null && detector.time != null) detector.time.DoSlowotion(0.015f, 400f);
    }

    private static void LoseTarget()
    {
        Gun.camDetachChk = true;
        follow.followChk = false;
    }

    private static void Pay(ShotZone zone)
    {
        var screen = GamePlay_GUI_Handler.instance;
        if (screen != null)
        {
            Show(screen.hitText, zone.HitText);
            Show(screen.ScoreText, zone.ScoreText);
            screen.totaloins += zone.Coins;
        }
        // Saved coins, report and records are credited even without a screen; only the labels and
        // the running total need one.
        Prefs.AddInt(SavedKeys.Coins, zone.Coins);
        HuntReport.Scored(zone);
        Records.AddCoins(zone.Coins);
        if (screen != null) screen.hitText_Off();
        Bullet_hitted = true;
    }

    private static void Show(GameObject? label, string value)
    {
        if (label == null) return;
        label.SetActive(true);
        var text = label.GetComponent<Text>();
        if (text != null) text.Value = value;
    }
}
