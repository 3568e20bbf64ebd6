using System.Collections;
using System.Numerics;
using Ovanti.Platform;

namespace Ovanti.Bonuses.Gems;

/// <summary>
/// The promotion banner: 200 gems and seven days of the street's income in cash, once per player.
/// The cash is worked out each time the marketplace opens, and the award paid is the one shown then;
/// a purchase the store delivers at a start, before the marketplace has opened, pays the week as it
/// stands then. Once bought, metal blinds close over the banner for good.
/// </summary>
public sealed partial class Purchaser
{
    public const string ClosePromoTrigger = "closePromo";
    public const string BlindsClosedState = "Gem Marketplace Banner Close";

    /// <summary>The blinds close this long after the award starts flying.</summary>
    public const float BlindsDelaySeconds = 1.25f;

    /// <summary>The gems start this far from the banner's middle, in world units: over the word "GEMS".</summary>
    public static readonly Vector2 PromotionGemsOffset = new(2.25f, 1.0f);


    public RectTransform? gemStorePromoBtnRt;

    /// <summary>The banner's texts: the days, "TIME JUMP", the gems, "GEMS", the price, "GET IT NOW!".</summary>
    public Label?[] gemStorePromoBtnTextArray = new Label?[6];

    /// <summary>The blinds over the banner (trigger "closePromo").</summary>
    public Animator? promoMetalBlindsAnimator;

    /// <summary>The banner's press, disabled while its purchase runs.</summary>
    public QorButtonGemStore? gemStorePromoBtn;

    /// <summary>The promotion's cash award, worked out when the marketplace opens.</summary>
    public float promoSevenDayAwardAmount;

    public int promoSevenDayAwardAmountTier;

    /// <summary>The award has been worked out in this run.</summary>
    private bool promoAwardWorkedOut;

    /// <summary>
    /// Seven days of income: the current rate over the air time beyond six hours, the level-2 rate
    /// over the next six, the plain rate over the rest of the week.
    /// </summary>
    public void CalculatePromoTimeJumpAwardAmount()
    {
        var s = State;
        promoAwardWorkedOut = true;
        (promoSevenDayAwardAmount, promoSevenDayAwardAmountTier) = PromotionAward.Calculate(
            s.cashPerSecond, s.cashPerSecondTier, s.totalAdMultiplier, (float)s.totalAdMultiplierTimespanEarned.TotalSeconds);
    }

    /// <summary>The promotion paid: its gems from the banner's word, the week's cash, then the blinds close.</summary>
    private IEnumerator PromotionCo()
    {
        var s = State;
        var game = GameScript;
        if (!promoAwardWorkedOut)
            CalculatePromoTimeJumpAwardAmount();
        var banner = WorldPointOf(gemStorePromoBtnRt);
        posToSpawnGems = new Vector3(banner.X + PromotionGemsOffset.X, banner.Y + PromotionGemsOffset.Y, 0);
        game.StartSequence(game.AwardGemsEffect(GemProducts.PromotionPieces, posToSpawnGems));
        s.playerGems = GemProducts.AddGems(s.playerGems, GemProducts.PromotionGems);
        game.AddCash(promoSevenDayAwardAmount, promoSevenDayAwardAmountTier);
        game.StartSequence(game.AwardMoneyEffect(promoSevenDayAwardAmount, promoSevenDayAwardAmountTier, banner, false));
        s.playerHasPurchasedGemPromo = true;
        gemStorePromoBtn?.SetInteractable(false);
        yield return Wait.Seconds(BlindsDelaySeconds);
        promoMetalBlindsAnimator?.SetTrigger(ClosePromoTrigger);
    }

    /// <summary>The marketplace opens: the blinds are shown closed over a bought promotion, else the award is worked out afresh.</summary>
    public void ShowPromotionOnOpening()
    {
        if (State.playerHasPurchasedGemPromo)
        {
            promoMetalBlindsAnimator?.Play(BlindsClosedState, 0, 1f);
            gemStorePromoBtn?.SetInteractable(false);
        }
        else
            CalculatePromoTimeJumpAwardAmount();
    }
}
