using Ovanti.Core;
using Ovanti.Progression.Ledger;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Ledger;

/// <summary>A saved street with every tab unlocked and the ledger menu open.</summary>
internal static class LedgerHost
{
    public static HeadlessHost Open(GameLanguage language = GameLanguage.English, float cash = 2.5f, int cashTier = 2)
    {
        var host = MenuHost.Unlocked(language);
        host.State.playerCash = cash;
        host.State.playerCashTier = cashTier;
        host.Press(host.Game.uiTabImgArray[Game.LedgerTab].SceneObject);
        host.StepSeconds(0.3f);
        host.Sounds.Clear();
        return host;
    }

    public static QorButtonLedger Row(this HeadlessHost host, int store) => host.Game.ledgerUpgradeButtonArray[store];

    /// <summary>Presses and lifts a row's buy button through the interface.</summary>
    public static void PressRow(this HeadlessHost host, int store) => host.Press(host.Row(store).myImageComponent!.SceneObject);

    /// <summary>Buys a number of raises on a row at its current price, as a press at a rate that buys that many does.</summary>
    public static void Buy(this HeadlessHost host, int store, int raises) => host.Game.TouchLedgerUpgrades(host.Row(store), raises);

    /// <summary>The end-game pop-up is showing.</summary>
    public static bool EndGameShown(this Game game) => ButtonManager.staticButtonManagerScript!.endGamePopUpAnimator!.SceneObject.ActiveSelf;
}
