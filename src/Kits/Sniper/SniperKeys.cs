namespace PrimalScope.Kits;

/// <summary>
/// The keys the weapon handle and the look controller read. The game may share one instance between them and change
/// it while playing; the arrow keys walk as well, whatever is bound here.
/// </summary>
public sealed class SniperKeys
{
    public Key ZoomCycle = Key.Z;
    public Key Reload = Key.R;
    public Key HoldBreath = Key.LeftShift;
    public Key Forward = Key.W;
    public Key Back = Key.S;
    public Key Left = Key.A;
    public Key Right = Key.D;

    /// <summary>The hold-breath key is held; with the left Shift bound, the right one counts too.</summary>
    public bool HoldingBreath() => Input.GetKey(HoldBreath) || (HoldBreath == Key.LeftShift && Input.GetKey(Key.RightShift));

    /// <summary>Walk input: x sideways, y forwards, each -1 to 1.</summary>
    public Vector2 Walk() => new(
        Math.Clamp(Pair(Right, Left) + Pair(Key.Right, Key.Left), -1f, 1f),
        Math.Clamp(Pair(Forward, Back) + Pair(Key.Up, Key.Down), -1f, 1f));

    private static float Pair(Key positive, Key negative) => (Input.GetKey(positive) ? 1f : 0f) - (Input.GetKey(negative) ? 1f : 0f);
}
