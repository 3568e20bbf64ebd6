using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Ui.Language;
using Ovanti.Ui.Menus;

namespace Ovanti.Ui;

/// <summary>Applying the build's language once at start-up: its string table, tier words, buy-rate labels and store names.</summary>
public sealed partial class Localizer
{
    /// <summary>The manager cards' Persian prices stand on two lines, packed this close (hundredths of the font size).</summary>
    public const float PersianManagerPriceLineSpacing = -64;

    /// <summary>
    /// Registers the single instance and applies the build's language; called once the save is
    /// loaded. The store names go to the game and onto the FOR SALE signs.
    /// </summary>
    public void Initialize()
    {
        staticLocalizerScript ??= this;
        SetLanguageVariables(gameLanguage);
        gameScript?.WriteStoreNamesAndSignWords(stringTable_current);
    }

    /// <summary>
    /// Builds the string table of the language and points the tier words and buy-rate labels at it.
    /// Runs once per start: a later call changes nothing, so the Persian labels are never shaped twice.
    /// </summary>
    public void SetLanguageVariables(GameLanguage currentlySelectedLanguage)
    {
        if (languageVariablesSet)
            return;
        languageVariablesSet = true;
        CopyFontSlots(currentlySelectedLanguage == GameLanguage.Persian);
        if (currentlySelectedLanguage == GameLanguage.Persian)
        {
            FillPersianStringTablesAndReplaceCurrent();
            FillPersianPrestigeUpgradeNamesArray();
            currentNumberTierStringList = [.. persianNumberTierStringArray];
            for (int i = 0; i < persianBuyRateStringArray.Length; i++)
                persianBuyRateStringArray[i] = PersianTextShaper.Shape(persianBuyRateStringArray[i]);
            currentBuyRateStringList = [.. persianBuyRateStringArray];
            FillPersianManagerNames();
            SetPersianManagerPriceLayout();
            MirrorLedgerRows();
            MirrorUpgradesHeader();
            MirrorBoosterCards();
            MirrorLoadGameSummary();
            MirrorMarketplaceAndWatchButton();
            MirrorPortraitRow();
            if (gameScript!.moneyEarnedWhileAwayText is { } away)
                away.enableWordWrapping = false;
        }
        else
        {
            FillEnglishStringTablesAndReplaceCurrent();
            currentNumberTierStringList = [.. englishNumberTierStringArray];
            currentBuyRateStringList = [.. englishBuyRateStringArray];
        }
        WriteSavedCardNamesIn(currentlySelectedLanguage);
        UpdateAllTextInGameToSelectedLanguage();
        gameScript?.WriteBoosterLabels(stringTable_current);
    }

    /// <summary>The status card names the save holds, shown and saved again in the language of this start.</summary>
    private static void WriteSavedCardNamesIn(GameLanguage language)
    {
        if (DataCenter.staticDataCenterScript is not { } state)
            return;
        StatusCardNameTranslation.Into(language, state.currentPrestigeUpgradeNameArray);
        StatusCardNameTranslation.Into(language, state.upcomingPrestigeUpgradeNameArray);
    }

    /// <summary>
    /// The manager cards in Persian are mirrored (portrait at the right, "GET" right of the price, as
    /// the words are read); the price stands on two lines, the number above the currency and tier
    /// word, not wrapped, in its box under the info text (which the layout leaves tall enough for two lines).
    /// </summary>
    private void SetPersianManagerPriceLayout()
    {
        foreach (var card in gameScript!.managerUpgradeButtonArray)
        {
            if (card.cardLabelRt is { } body)
                RightToLeft.MirrorChildren(body.SceneObject);
            if (card.managerPriceText is not { } price)
                continue;
            price.enableWordWrapping = false;
            price.lineSpacing = PersianManagerPriceLineSpacing;
        }
    }

    /// <summary>A Persian ledger price's box: lower than the English one, so its two lines stay inside the button's face.</summary>
    public static readonly System.Numerics.Vector2 PersianLedgerPriceSize = new(230, 70);

    public const float PersianLedgerPriceLineSpacing = -30;

    /// <summary>The price's box hangs below its place (which the press moves), its middle a quarter of its height lower.</summary>
    public static readonly System.Numerics.Vector2 PersianLedgerPricePivot = new(0, 0.75f);

    /// <summary>
    /// The ledger rows in Persian read from the right: icon at the right, circles filling from the
    /// right, the bar growing from the right, the button at the left with its two-line price inside it.
    /// </summary>
    private void MirrorLedgerRows()
    {
        foreach (var button in gameScript!.ledgerUpgradeButtonArray)
        {
            if (button?.SceneObject.Parent is not { } row)
                continue;
            RightToLeft.MirrorChildren(row, LedgerRowCircles);
            if (button.ledgerFill?.SceneObject is { } fill)
                RightToLeft.TurnAround(fill);
            if (button.upgradeCostAmountText is { } price)
            {
                price.RectTransform.sizeDelta = PersianLedgerPriceSize;
                price.RectTransform.pivot = PersianLedgerPricePivot;
                price.lineSpacing = PersianLedgerPriceLineSpacing;
            }
        }
    }

    /// <summary>The upgrades menu's header in Persian: the status count at the right with its icon outermost, the page switch at the left.</summary>
    private void MirrorUpgradesHeader()
    {
        if (gameScript!.statusCurrencyText?.SceneObject.Parent is { } header)
            RightToLeft.MirrorChildren(header);
    }

    /// <summary>
    /// The marketplace's cards in Persian run from the right, the per diem at the top right; the banner's
    /// picture is turned round, so its blocks read from the right, with its words moved onto them (their
    /// holder turned back, so the words read as written); the radio's watch button has its video icon at
    /// the right, where its words begin.
    /// </summary>
    private void MirrorMarketplaceAndWatchButton()
    {
        if (buttonManagerScript?.purchaserScript is { } purchaser)
        {
            foreach (var card in purchaser.gemStoreBtnRtArray)
                if (card is not null)
                    RightToLeft.Mirror(card.SceneObject);
            if (purchaser.gemStorePromoBtnRt is { } banner && purchaser.gemStorePromoBtn?.cardLabelRt is { } words)
            {
                RightToLeft.TurnAround(banner.SceneObject);
                RightToLeft.TurnAround(words.SceneObject);
                RightToLeft.MirrorChildren(words.SceneObject);
            }
        }
        if (buttonManagerScript?.adMenuBtnScript?.childTextRectTransform is { } watchLabel)
            RightToLeft.MirrorChildren(watchLabel.SceneObject);
    }

    /// <summary>
    /// The player menu's portrait row in Persian: the look switches at the right, where the page is
    /// read from, the leaderboard button and the house icon at the left, the gender symbol on the
    /// portrait's lower left corner.
    /// </summary>
    private void MirrorPortraitRow()
    {
        if (gameScript!.playerMenuScript is not { } player)
            return;
        SceneObject?[] parts = [player.genderBtnAnim?.SceneObject, player.raceBtnAnim?.SceneObject, player.genderSymbolImg?.SceneObject,
            player.genderBtnAnim?.SceneObject.Parent?.Find(PlayerMenu.LeaderboardButtonName), gameScript.prestigeButton];
        foreach (var part in parts)
            if (part is not null)
                RightToLeft.Mirror(part);
    }

    /// <summary>
    /// The booster cards in Persian: the picture and its badge at the right, the words and the price at
    /// the left; the time jumps' pictures, on the cards and in the pop-up, are turned round, so the
    /// clock's fast-forward mark points the way the page is read.
    /// </summary>
    private void MirrorBoosterCards()
    {
        var cards = gameScript!.boosterUpgradeButtonArray;
        var turned = new bool[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            if (card.SceneObject.Children.Count == 0)
                continue;
            var body = card.SceneObject.Children[0];
            RightToLeft.MirrorChildren(body);
            turned[i] = card.IsTimeJump;
            if (turned[i] && body.Find(Progression.Boosters.QorButtonBooster.PictureName) is { } picture)
                RightToLeft.TurnAround(picture);
        }
        if (gameScript.boosterPopUpScript is { } popUp)
            popUp.boosterImagesTurnedRound = turned;
    }

    /// <summary>The load-game choice's summary in Persian: the icons at the right of their amounts.</summary>
    private static void MirrorLoadGameSummary()
    {
        if (DataCenter.staticDataCenterScript?.loadCloudPopUpScript is not { cloudLoadPlayerCashText: { } cash } popUp || cash.SceneObject.Parent is not { } panel)
            return;
        Label?[] summary = [popUp.cloudLoadDateText, popUp.cloudLoadPlayerCashText, popUp.cloudLoadPlayerGemsText, popUp.cloudLoadPlayerPlayTimeText];
        foreach (var part in panel.Children)
            if (part.name.EndsWith(LoadGameIconSuffix, StringComparison.Ordinal) || summary.Any(l => l?.SceneObject == part))
                RightToLeft.Mirror(part);
    }

    /// <summary>The names of the load-game summary's icons end so.</summary>
    public const string LoadGameIconSuffix = " Icon";

    /// <summary>The ledger row's part that holds the milestone circles, mirrored inside as well.</summary>
    public const string LedgerRowCircles = "Circles";
}
