using Ovanti.Platform.Text;
using Ovanti.Ui.Language;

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
        }
        else
        {
            FillEnglishStringTablesAndReplaceCurrent();
            currentNumberTierStringList = [.. englishNumberTierStringArray];
            currentBuyRateStringList = [.. englishBuyRateStringArray];
        }
        UpdateAllTextInGameToSelectedLanguage();
        gameScript?.WriteBoosterLabels(stringTable_current);
    }

    /// <summary>The manager cards' prices in Persian: the number above the currency and tier word, not wrapped.</summary>
    private void SetPersianManagerPriceLayout()
    {
        foreach (var card in gameScript!.managerUpgradeButtonArray)
        {
            if (card.managerPriceText is not { } price)
                continue;
            price.enableWordWrapping = false;
            price.lineSpacing = PersianManagerPriceLineSpacing;
        }
    }
}
