using Ovanti.Core;
using Ovanti.Progression.Away;

namespace Ovanti.Ui;

/// <summary>The welcome-back pop-up's three choices: collect, seven times for a video, five times for gems.</summary>
public sealed partial class ButtonManager
{
    /// <summary>The seven-times button, set back to rest when its video ends.</summary>
    public QorButtonReturnPopUp? sevenTimesReturnPopUpScript;

    /// <summary>Collect: the earnings (credited on return) fly to the counter and the pop-up closes.</summary>
    public void BTN_CloseReturnToGamePopUp()
    {
        var game = Game.staticGameScript!;
        game.PlayEffect(Audio.staticAudioCenterScript!.cashRegisterSound);
        game.awardMoneyEffectIsReturnToGamePopUp = true;
        game.StartSequence(game.AwardMoneyEffect(game.moneyEarnedWhileAway, game.moneyEarnedWhileAwayTier, game.ReturnToGamePopUpPosition, false));
        game.StartSequence(game.CloseReturnToGamePopUpCo());
    }

    /// <summary>
    /// Seven times for a video: the video is asked for, and coming back from it shows no new pop-up.
    /// The reward is paid when the video is watched to its end.
    /// </summary>
    public void BTN_7xVideoReturnToGamePopUp(QorButtonReturnPopUp buttonClicked)
    {
        if (buttonClicked.fingerIsOffButton)
            return;
        playerWatchingVideoFor7xReturnToGamePopUp = true;
        DataCenter.staticDataCenterScript!.returnToGamePopUpBlocked = true;
        ShowRewardedVideo();
    }

    /// <summary>Five times for 10 gems: the gems go, four times the earnings more are credited and fly to the counter.</summary>
    public void BTN_5xGemReturnToGamePopUp(QorButtonReturnPopUp buttonClicked)
    {
        var game = Game.staticGameScript!;
        var s = DataCenter.staticDataCenterScript!;
        if (s.playerGems < Game.FiveTimesGemPrice)
            return;
        game.PlayEffect(Audio.staticAudioCenterScript!.cashRegisterSound);
        game.awardMoneyEffectIsReturnToGamePopUp = true;
        s.playerGems -= Game.FiveTimesGemPrice;
        game.RefreshGemText();
        game.AddCash(game.fourTimesMoneyEarnedWhileAway, game.fourTimesMoneyEarnedWhileAwayTier);
        game.StartSequence(game.AwardMoneyEffect(game.fiveTimesMoneyEarnedWhileAway, game.fiveTimesMoneyEarnedWhileAwayTier, game.ReturnToGamePopUpPosition, false));
        game.StartSequence(game.CloseReturnToGamePopUpCo());
    }

    /// <summary>The video was watched to its end: six times more (seven in all) are credited and fly from the pop-up.</summary>
    partial void GiveSevenTimesAwayReward()
    {
        var game = GameScript;
        EndSevenTimesVideo();
        game.AddCash(game.sixTimesMoneyEarnedWhileAway, game.sixTimesMoneyEarnedWhileAwayTier);
        game.StartSequence(game.AwardMoneyEffect(game.sevenTimesMoneyEarnedWhileAway, game.sevenTimesMoneyEarnedWhileAwayTier, game.ReturnToGamePopUpPosition, false));
        game.StartSequence(game.CloseReturnToGamePopUpCo());
    }

    /// <summary>A video that failed or was skipped pays nothing; the seven-times button is usable again and the pop-up stays.</summary>
    partial void SevenTimesVideoNotWatched() => EndSevenTimesVideo();

    /// <summary>The seven-times button back at rest; the video's end lifts the pop-up block.</summary>
    private void EndSevenTimesVideo() => sevenTimesReturnPopUpScript?.SetSevenTimesButtonNormal();
}
