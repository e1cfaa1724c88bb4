namespace PrimalScope.Game;

public partial class Guns_Selection
{
    /// <summary>Brings the display back and shows the buy or select button for the rifle on show.</summary>
    public void Guns_Selected()
    {
        Show(GunsPrefebs, true);
        ShowPriceOrSelect();
        ClickSound();
    }

    public void NextModleBtn()
    {
        Show(PurchasedText, false);
        if (g_no < Gun_Model.Length - 1)
        {
            NextGun();
        }
        else
        {
            ShowOnly(0);
            OpenLook();
            SetPrice("");
            GunCheck();
        }
        ClickSound();
    }

    public void PreviousModleBtn()
    {
        Show(PurchasedText, false);
        if (g_no > 0)
        {
            PreviousGuns();
        }
        else
        {
            ShowOnly(LastGun);
            GunCheck();
        }
        ClickSound();
    }

    public void NextGun()
    {
        ShowOnly(g_no + 1);
        GunCheck();
    }

    public void PreviousGuns()
    {
        ShowOnly(g_no - 1);
        GunCheck();
        if (g_no == 0)
        {
            OpenLook();
            SetPrice("");
        }
    }

    /// <summary>Buy or select button for the rifle on show; the price label changes only for a locked rifle.</summary>
    public void GunCheck()
    {
        if (RifleShopPrices.IsOpen(g_no))
        {
            OpenLook();
        }
        else
        {
            LockedLook();
            SetPrice(RifleShopPrices.PriceLabel(g_no));
        }
    }

    /// <summary>Picks a rifle from its icon: its card and buttons change, the model on show stays until the next browse.</summary>
    public void Select_Gun(int Gun)
    {
        g_no = Gun;
        HideAll(Gun_Specification);
        ShowPriceOrSelect();
        Show(Gun_Specification, g_no, true);
        ClickSound();
    }

    /// <summary>
    /// Makes <paramref name="gun"/> the rifle on show with its card. Every model is hidden first, not only the one at
    /// <see cref="g_no"/>: after a pick the model on show is an earlier one, and it must not stay beside the new one.
    /// </summary>
    private void ShowOnly(int gun)
    {
        HideAll(Gun_Model);
        HideAll(Gun_Specification);
        g_no = gun;
        Show(Gun_Model, g_no, true);
        Show(Gun_Specification, g_no, true);
    }
}
