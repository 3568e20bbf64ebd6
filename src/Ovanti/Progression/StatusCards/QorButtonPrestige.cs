using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.StatusCards;

/// <summary>
/// One status upgrade card of the house page: the store's icon and name, the upgrade's name and
/// effect, and its price in status. The whole card is the button; a completed press buys through
/// <see cref="Game.TouchPrestigeUpgradeCard"/>, and the texts drop a little while the card is held.
/// </summary>
public sealed class QorButtonPrestige : QorButton
{
    public const float PressedLabelY = -16;
    public const float ReleasedLabelY = 24;

    /// <summary>The slot this card shows, 0 at the top.</summary>
    public int cardNumber;

    public Image? iconImage;
    public Image? purchaseButtonImage;
    public Label? storeNameText;
    public Label? upgradeNameText;
    public Label? upgradePriceText;
    public Label? getText;
    public Label? upgradeInfoText;

    /// <summary>The card's texts and icon, which drop while the card is held.</summary>
    public RectTransform? cardLabelRt;

    private static readonly LabelDrop CardDrop = new(false, PressedLabelY, ReleasedLabelY);

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => cardLabelRt;

    protected override LabelDrop Drop => CardDrop;

    protected override bool KeepsEngagingFlag => true;

    protected override void Act() => Game.staticGameScript!.TouchPrestigeUpgradeCard(this);

    /// <summary>The card as it is made: its texts, and hidden if its slot has been removed.</summary>
    public void InitializeCard()
    {
        if (getText is not null)
            getText.text = Localizer.staticLocalizerScript!.stringTable_current[StatusCardText.GetRow];
        SetPrestigeUpgradeCardValues();
        if (DataCenter.staticDataCenterScript!.prestigeCardHasKillSwitchList[cardNumber])
            SelfDestruct();
    }

    /// <summary>Writes the slot's store, icon, name, price and effect.</summary>
    public void SetPrestigeUpgradeCardValues()
    {
        var s = DataCenter.staticDataCenterScript!;
        var game = Game.staticGameScript!;
        int slot = cardNumber;
        int store = s.currentPrestigeStoreNumberArray[slot];
        if (storeNameText is not null)
            storeNameText.text = StatusCardText.Place(Localizer.staticLocalizerScript!.stringTable_current, game.storeNamesCurrent, store);
        if (iconImage is not null)
            iconImage.sprite = store == StatusCardEffects.AllStores ? game.storeIconSpriteAllStore
                : (uint)store < (uint)game.storeIconSprites.Length ? game.storeIconSprites[store] : null;
        if (upgradeNameText is not null)
            upgradeNameText.text = s.currentPrestigeUpgradeNameArray[slot] ?? "";
        if (upgradePriceText is not null)
            upgradePriceText.text = "<sprite=1>" + game.FormatBigNumbersIntoString(s.currentPrestigePriceArray[slot], s.currentPrestigePriceTierArray[slot], false);
        SetMyInfoText();
    }

    /// <summary>The effect line in the build's language.</summary>
    public void SetMyInfoText()
    {
        if (upgradeInfoText is not null)
            upgradeInfoText.text = Game.staticGameScript!.StatusCardInfoText(cardNumber);
    }

    public void SetButtonNormal() => ShowFace(buttonNormal);

    public void SetButtonDepressed() => ShowFace(buttonDepressed);

    /// <summary>Hides the card until a home purchase brings the column back.</summary>
    public void SelfDestruct() => SceneObject.SetActive(false);
}
