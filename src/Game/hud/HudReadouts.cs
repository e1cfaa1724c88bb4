using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The rifle read-outs of the gameplay screen: rounds in the rifle and in reserve, and the breath gauge, shown
/// while the player holds the hold-breath key in play (full when the aim is steadiest). Texts change only when a number
/// does, and every rounds text the rifle can reach is made when the rifle is first seen, so a shot builds no string.
/// </summary>
public class HudReadouts : Behaviour
{
    public Text? ammoText;
    public GameObject? breathGauge;
    public Image? breathFill;

    private int _shownRounds = -1;
    private int _shownReserve = -1;
    private Gun? _textsFor;
    // Keyed by rounds and reserve in one number: a dictionary of a plain key is compiled already, a tuple's would be on the first frame.
    private Dictionary<long, string> _ammoTexts = [];

    protected override void OnCloned(CloneMap map) => _ammoTexts = [];

    protected override void Update()
    {
        var gun = Gun.instance;
        if (gun == null) return;
        if (_textsFor != gun) MakeAmmoTexts(gun);
        ShowAmmo(gun.AmmoIn + gun.Clip, gun.AmmoPack);
        var look = gun.FPSmotor;
        var holding = look != null && look.LookEnabled && Global_Scripts.GameStarted &&
                      PlayerSettings.SniperKeys.HoldingBreath();
        GamePlay_GUI_Handler.Show(breathGauge, holding);
        if (holding && breathFill != null) breathFill.FillAmount = 1f - look!.BreathMultiplier;
    }

    private void ShowAmmo(int rounds, int reserve)
    {
        if (ammoText == null || (rounds == _shownRounds && reserve == _shownReserve)) return;
        _shownRounds = rounds;
        _shownReserve = reserve;
        if (!_ammoTexts.TryGetValue(Key(rounds, reserve), out var text)) _ammoTexts[Key(rounds, reserve)] = text = AmmoText(rounds, reserve);
        ammoText.Value = text;
    }

    /// <summary>The texts of every magazine count with every reserve that reloading leaves, as the rifle's cycle reaches them.</summary>
    private void MakeAmmoTexts(Gun gun)
    {
        _textsFor = gun;
        _ammoTexts.Clear();
        var reserve = gun.AmmoPack;
        while (true)
        {
            for (var rounds = 0; rounds <= gun.ClipSize + 1; rounds++) _ammoTexts[Key(rounds, reserve)] = AmmoText(rounds, reserve);
            if (gun.InfinityAmmo || reserve <= 0 || gun.ClipSize <= 0) break;
            reserve = reserve < gun.ClipSize ? 0 : reserve - gun.ClipSize;
        }
    }

    private static long Key(int rounds, int reserve) => ((long)rounds << 32) | (uint)reserve;

    private static string AmmoText(int rounds, int reserve) =>
        rounds.ToString(CultureInfo.InvariantCulture) + " / " + reserve.ToString(CultureInfo.InvariantCulture);
}
