using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Managers;

/// <summary>
/// One manager card of the staff page: the manager's portrait, name, level and effect, and the price
/// to hire them. The whole card is the button. A level-1 card (a store's first manager) has yellow
/// faces with a dark price, the others green. A completed press hires through
/// <see cref="Game.TouchManagerCard"/>; the texts drop a little while the card is held.
/// </summary>
public sealed class QorButtonManager : QorButton
{
    /// <summary>The price label's colour on a yellow face.</summary>
    public static readonly Color YellowFacePriceColor = new(0.21f, 0.21f, 0.21f, 1);

    /// <summary>Where the card's texts sit inside it while held and at rest.</summary>
    public const float PressedLabelY = -16;

    public const float ReleasedLabelY = 24;

    /// <summary>The string table row of the caption beside the price.</summary>
    public const int GetRow = 69;

    /// <summary>The slot this card shows, 0 at the top.</summary>
    public int cardNumber;

    public int managerGender;
    public int spriteUsedForManagerIcon;

    public Image? iconManagerImage;
    public Image? purchaseButtonImage;

    public Sprite? buttonNormalYELLOWmanager;
    public Sprite? buttonDepressedYELLOWmanager;

    public Label? managerGetText;
    public Label? managerNameText;
    public Label? managerLevelText;
    public Label? managerPriceText;
    public Label? managerInfoText;

    /// <summary>The card's texts and portrait, which drop while the card is held.</summary>
    public RectTransform? cardLabelRt;

    /// <summary>The price label's colour on a green or disabled face.</summary>
    public Color originalTextColor = Color.White;

    private static DataCenter State => DataCenter.staticDataCenterScript!;

    private static Game Game => Game.staticGameScript!;

    private static readonly LabelDrop CardDrop = new(false, PressedLabelY, ReleasedLabelY);

    private bool IsYellow => State.currentManagerLevelList[cardNumber] == 1;

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => cardLabelRt;

    protected override LabelDrop Drop => CardDrop;

    protected override bool KeepsEngagingFlag => true;

    protected override Sprite? RestFace => IsYellow ? buttonNormalYELLOWmanager : buttonNormal;

    protected override Sprite? PressedFace => IsYellow ? buttonDepressedYELLOWmanager : buttonDepressed;

    protected override void Act() => Game.TouchManagerCard(this);

    /// <summary>
    /// The card as it is made when the street is built: a fresh portrait variant for its slot, its
    /// texts, and hidden if its slot has been removed.
    /// </summary>
    public void InitializeCard()
    {
        State.currentSpriteUsedForManagerIconList[cardNumber] = Engine.Random.Range(0, 2);
        if (managerGetText is not null)
            managerGetText.text = Localizer.staticLocalizerScript!.stringTable_current[GetRow];
        SetManagerCardValues();
        if (State.managerCardHasKillSwitchList[cardNumber])
            SelfDestruct();
    }

    /// <summary>Writes the slot's name, level, price and effect, and shows the slot's portrait.</summary>
    public void SetManagerCardValues()
    {
        var s = State;
        var game = Game;
        int slot = cardNumber;
        if (managerNameText is not null)
            managerNameText.text = s.currentManagerNamesList[slot] ?? "";
        if (managerLevelText is not null)
            managerLevelText.text = game.ManagerLevelText(s.currentManagerLevelList[slot]);
        if (managerPriceText is not null)
            managerPriceText.text = game.FlipWrappingForProblematicRTLNumbers(
                game.FormatBigNumbersIntoCashString(s.currentManagerPriceList[slot], s.currentManagerPriceTierList[slot]));
        if (managerInfoText is not null)
            managerInfoText.text = game.SetManagerCardInfoText(slot);
        managerGender = s.currentManagerGenderList[slot];
        spriteUsedForManagerIcon = s.currentSpriteUsedForManagerIconList[slot];
        if (iconManagerImage is not null)
            iconManagerImage.sprite = game.ManagerPortrait(managerGender, spriteUsedForManagerIcon);
    }

    /// <summary>Ignored during a press; otherwise the card's normal face and enabled.</summary>
    public override void SetButtonEnabled()
    {
        if (playerEngagingButton)
            return;
        SetButtonToGreenOrYellowNormal();
        buttonIsDisabled = false;
    }

    /// <summary>The disabled face with the price in its usual colour; any press ends without hiring.</summary>
    public override void SetButtonDisabled()
    {
        base.SetButtonDisabled();
        ShowPriceColor(originalTextColor);
    }

    /// <summary>The resting face: yellow for a store's first manager, else green.</summary>
    public void SetButtonToGreenOrYellowNormal()
    {
        ShowFace(RestFace);
        ShowPriceColor(IsYellow ? YellowFacePriceColor : originalTextColor);
    }

    private void ShowPriceColor(Color color)
    {
        if (managerPriceText is not null)
            managerPriceText.color = color;
    }

    /// <summary>Hides the card for good (until a home purchase brings the column back).</summary>
    public void SelfDestruct() => SceneObject.SetActive(false);
}
