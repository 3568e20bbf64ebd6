using Ovanti.Platform;

namespace Ovanti.Progression.Boosters;

/// <summary>
/// The booster confirmation pop-up: the booster's picture, title and what it costs and gives, with
/// YES and NO. It holds the booster being confirmed until one of them is pressed.
/// </summary>
public sealed class QorButtonBoosterPopUp : Behaviour
{
    public Image? currentBoosterImage;
    public Label? boosterTitleText;
    public Label? boosterInfoText;
    public Label? yesButtonText;
    public Label? noButtonText;

    /// <summary>One picture per booster, by its button number.</summary>
    public Sprite?[] boosterImages = [];

    /// <summary>The pictures shown turned round, by button number: in Persian the time jumps' clocks run forward to the left.</summary>
    public bool[] boosterImagesTurnedRound = [];

    public int boosterCost;
    public int awardType;
    public float awardAmount;
    public int awardAmountTier;

    /// <summary>The title, the text and the booster's picture.</summary>
    public void RemoteInitialization(int boosterImageNumber, string incomingTitle, string incomingInfo)
    {
        if (boosterTitleText is not null)
            boosterTitleText.text = incomingTitle;
        if (boosterInfoText is not null)
            boosterInfoText.text = incomingInfo;
        if (currentBoosterImage is not null && boosterImageNumber >= 0 && boosterImageNumber < boosterImages.Length)
        {
            currentBoosterImage.sprite = boosterImages[boosterImageNumber];
            bool turned = boosterImageNumber < boosterImagesTurnedRound.Length && boosterImagesTurnedRound[boosterImageNumber];
            var scale = currentBoosterImage.SceneObject.localScale;
            currentBoosterImage.SceneObject.localScale = scale with { X = turned ? -MathF.Abs(scale.X) : MathF.Abs(scale.X) };
        }
    }

    /// <summary>Takes over a booster's price and reward for YES.</summary>
    public void Hold(QorButtonBooster booster)
    {
        boosterCost = booster.boosterCost;
        awardAmount = booster.awardAmount;
        awardAmountTier = booster.awardAmountTier;
        awardType = booster.awardType;
    }
}
