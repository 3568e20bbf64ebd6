using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Boosters;

/// <summary>
/// One booster card of the boosters menu: a time jump (cash for some days of income, paid at once)
/// or a multiplier (every payout, for good). The whole card is the button; a completed press opens
/// the confirmation pop-up. A booster that costs more gems than the player has is disabled.
/// </summary>
public sealed class QorButtonBooster : QorButton
{
    public const float PressedLabelY = -16;
    public const float ReleasedLabelY = 24;

    /// <summary>The label places of the card's texts, held and at rest.</summary>
    public static readonly LabelDrop CardDrop = new(true, PressedLabelY, ReleasedLabelY);

    /// <summary>The booster's picture in the pop-up's pictures.</summary>
    public int buttonNumber;

    /// <summary>Price in gems.</summary>
    public int boosterCost;

    /// <summary>0 a time jump; any other value a multiplier.</summary>
    public int awardType;

    /// <summary>Days of a time jump, or the factor of a multiplier.</summary>
    public int awardNumber;

    /// <summary>The reward: a time jump's cash, or a multiplier's factor.</summary>
    public float awardAmount;

    public int awardAmountTier;

    /// <summary>The pop-up's title ("3 DAY TIME JUMP", "2X MULTIPLIER"), set with the language.</summary>
    public string currentBoosterTitle = "";

    /// <summary>The reward shown on the card.</summary>
    public Label? awardAmountTag;

    /// <summary>The card's other texts: the days or factor, the kind, "GET", and the price.</summary>
    public Label?[] boosterLabelTextArray = new Label?[4];

    public Image? purchaseButtonImage;

    /// <summary>The card's texts and picture, which drop while the card is held.</summary>
    public RectTransform? cardLabelRt;


    private static Game Game => Game.staticGameScript!;

    /// <summary>The name of the card's picture, under the card's body.</summary>
    public const string PictureName = "Booster Picture";

    public bool IsTimeJump => awardType == BoosterBalance.TimeJumpType;

    protected override Image? Face => purchaseButtonImage;

    protected override RectTransform? Label => cardLabelRt;

    protected override LabelDrop Drop => CardDrop;

    protected override bool KeepsEngagingFlag => true;

    protected override void Act() => Game.OpenBoosterPopUp(this);

    /// <summary>A press on a disabled booster changes nothing, but holds off its enabling until the finger lifts.</summary>
    public override void TouchDown()
    {
        if (buttonIsDisabled)
        {
            playerEngagingButton = true;
            return;
        }
        base.TouchDown();
    }

    public override void TouchLiftUp()
    {
        if (buttonIsDisabled)
        {
            playerEngagingButton = false;
            return;
        }
        base.TouchLiftUp();
    }

    /// <summary>The reward as it stands now: a multiplier's factor, or a time jump's cash at the street's present income.</summary>
    public void SetAwardAmount()
    {
        var game = Game;
        if (!IsTimeJump)
        {
            awardAmount = awardNumber;
            awardAmountTier = 0;
            if (awardAmountTag is not null)
                awardAmountTag.text = game.BoosterFactorText(awardNumber);
            return;
        }
        var s = DataCenter.staticDataCenterScript!;
        (awardAmount, awardAmountTier) = BoosterRules.TimeJumpCash(s.cashPerSecond, s.cashPerSecondTier, s.totalAdMultiplier,
            (float)s.totalAdMultiplierTimespanEarned.TotalSeconds, awardNumber);
        if (awardAmountTag is not null)
            awardAmountTag.text = game.FlipWrappingForProblematicRTLNumbers(game.FormatBigNumbersIntoCashString(awardAmount, awardAmountTier));
    }

    /// <summary>Fills the pop-up with this booster's title, price and reward.</summary>
    public void SetBoosterPopUpText()
    {
        if (Game.boosterPopUpScript is { } popUp)
            popUp.RemoteInitialization(buttonNumber, currentBoosterTitle, Game.BoosterPopUpInfo(this));
    }
}
