using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Ui.Menus;

/// <summary>
/// The player statistics menu: the player's portrait and gender symbol, and seven values of the
/// state beside their names.
/// </summary>
public sealed class PlayerMenu : Behaviour
{
    public const int StatCount = 7;

    /// <summary>The leaderboard button beside the portrait, found by this name.</summary>
    public const string LeaderboardButtonName = "Leaderboard Button";

    /// <summary>The string table rows of the seven names, in the order of the values.</summary>
    public static readonly int[] StatNameRows = [51, 56, 52, 53, 54, 55, 57];

    public Animator? genderBtnAnim;
    public Animator? raceBtnAnim;
    public Image? playerImg;
    public Image? genderSymbolImg;
    public Sprite? whiteMalePlayerSprite;
    public Sprite? blackMalePlayerSprite;
    public Sprite? whiteFemalePlayerSprite;
    public Sprite? blackFemalePlayerSprite;
    public Sprite? maleGenderSymbolSprite;
    public Sprite? femaleGenderSymbolSprite;
    public Label? playerMenuLabel;
    public Label[] playerStatLabelsArray = new Label[StatCount];
    public Label[] playerStatValuesArray = new Label[StatCount];

    /// <summary>An eighth row under the seven: the managed stores' income a second, as the income line shows it.</summary>
    public Label? incomeNameText;
    public Label? incomeValueText;

    protected override void Awake() => ShowPlayerLook();

    /// <summary>The portrait and symbol of the saved gender (0 male, else female) and race (0 white, else black).</summary>
    public void ShowPlayerLook()
    {
        var s = DataCenter.staticDataCenterScript;
        if (s is null)
            return;
        bool male = s.playerGender == 0;
        bool white = s.playerRace == 0;
        if (genderSymbolImg is not null)
            genderSymbolImg.sprite = male ? maleGenderSymbolSprite : femaleGenderSymbolSprite;
        if (playerImg is not null)
            playerImg.sprite = (male, white) switch
            {
                (true, true) => whiteMalePlayerSprite,
                (true, false) => blackMalePlayerSprite,
                (false, true) => whiteFemalePlayerSprite,
                _ => blackFemalePlayerSprite,
            };
    }

    /// <summary>Writes the seven values: lifetime earnings, cash, raises, raise cash, milestones, radio ads, equity.</summary>
    public void UpdatePlayerStatTexts()
    {
        var s = DataCenter.staticDataCenterScript!;
        var game = Game.staticGameScript!;
        Write(0, game.FormatBigNumbersIntoCashString(s.lifeTimeEarnings, s.lifeTimeEarningsTier));
        Write(1, game.FormatBigNumbersIntoCashString(s.playerCash, s.playerCashTier));
        Write(2, game.FormatBigNumbersIntoString(s.raisesGiven, 0, false));
        Write(3, game.FormatBigNumbersIntoCashString(s.raiseCashSpent, s.raiseCashSpentTier));
        Write(4, game.FormatBigNumbersIntoString(s.totalMilestones, 0, false));
        Write(5, game.FormatBigNumbersIntoString(s.radioAdsPlaced, 0, false));
        Write(6, game.FormatBigNumbersIntoCashString(s.totalEquity, s.totalEquityTier));
        if (incomeValueText is not null)
            incomeValueText.text = game.IncomePerSecondText();
    }

    private void Write(int stat, string text)
    {
        if (playerStatValuesArray[stat] is { } label)
            label.text = text;
    }
}
