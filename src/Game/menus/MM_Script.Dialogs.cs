/*
 * Answers the main menu's exit, privacy, rate and more-games buttons by switching panels or
 * opening pages through MenuPages. The exit dialog and the privacy notice are each an opening and
 * a closing handler that must stay mirror images, since no state is kept besides which objects are
 * active.
 */
namespace PrimalScope.Game;

public partial class MM_Script
{
    public void OnExit()
    {
        MenuPanels.Show(ExitPanel, true);
        MenuPanels.Click();
        // Read anew at each opening, before the ad call that takes it as its argument.
        ramCheck = SystemInfo.SystemMemorySize;
        AdMoments.ExitDialog(ramCheck);
    }

    public void OnClickNo()
    {
        MenuPanels.Click();
        MenuPanels.Show(ExitPanel, false);
        AdMoments.SwapToSmall();
    }

    public void OnClickYes()
    {
        MenuPanels.Click();
        Application.Quit();
    }

    public void OnClickPrivacy()
    {
        MenuPanels.Click();
        MenuPages.Open(MenuPages.PrivacyPolicy);
    }

    /// <summary>Opens the privacy notice over the main menu, whose buttons step aside until it is closed.</summary>
    public void OnPrivacyButtonClicked()
    {
        MenuPanels.Click();
        MenuPanels.Show(Playbtn, false);
        MenuPanels.Show(RateBtn, false);
        MenuPanels.Show(Morebtn, false);
        MenuPanels.Show(PrivacyBtn, false);
        MenuPanels.Show(ExitBtn, false);
        MenuPanels.Show(PrivacySubPanel, true);
    }

    /// <summary>
    /// Brings back the same five buttons OnPrivacyButtonClicked hid; a button added to one list
    /// belongs in the other, or it stays hidden after closing.
    /// </summary>
    public void OnClickCross()
    {
        MenuPanels.Click();
        MenuPanels.Show(PrivacySubPanel, false);
        MenuPanels.Show(RateBtn, true);
        MenuPanels.Show(Morebtn, true);
        MenuPanels.Show(PrivacyBtn, true);
        MenuPanels.Show(ExitBtn, true);
        MenuPanels.Show(Playbtn, true);
    }

    public void OnRateButtonClicked() => MenuPanels.Click();

    public void RateUs() => MenuPages.Open(MenuPages.StorePage);

    public void OnMoreButtonClicked() => MenuPanels.Click();

    public void MoreGames() => MenuPages.Open(MenuPages.DeveloperPage);
}
