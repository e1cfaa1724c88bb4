using System.Globalization;

namespace PrimalScope.Game;

/// <summary>
/// The rifle read-outs of the gameplay screen: rounds in the rifle and in reserve, and the breath gauge, shown
/// while the player holds the hold-breath key in play (full when the aim is steadiest). Texts change only when a number does.
/// </summary>
public class HudReadouts : Behaviour
{
    public Text? ammoText;
    public GameObject? breathGauge;
    public Image? breathFill;

    private int _shownRounds = -1;
    private int _shownReserve = -1;

    protected override void Update()
    {
        var gun = Gun.instance;
        if (gun == null) return;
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
        ammoText.Value = rounds.ToString(CultureInfo.InvariantCulture) + " / " + reserve.ToString(CultureInfo.InvariantCulture);
    }
}
