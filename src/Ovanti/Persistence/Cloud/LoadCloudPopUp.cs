using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Persistence.Cloud;

/// <summary>
/// The load-game choice of a first start: the summary of the game found in the cloud slot (last save
/// date, cash, gems, play time) with a button to load it, and a button to begin a new game. With no
/// cloud game every summary line reads "---" and the load button is disabled. The summary compares
/// nothing with the phone's state.
/// </summary>
public sealed class LoadCloudPopUp : Behaviour
{
    /// <summary>The string table rows of the fixed texts: title, body, caption, load button, second body, new-game button.</summary>
    public static readonly int[] FixedTextRows = [90, 91, 92, 90, 93, 94];

    public QorButtonLoadCloud? loadCloudBtnScript;

    public float tmpCloudPlayerCash;
    public int tmpCloudPlayerCashTier;
    public int tmpCloudPlayerGems;
    public DateTime tmpCloudDateAndTimePlayerBeginPlaying;
    public DateTime tmpCloudMostRecentlySavedDateAndTime;
    public TimeSpan tmpCloudTotalTimePlayed;

    public Label? cloudLoadMainLabelTextLoadGame;
    public Label? cloudLoadBodyTextOne;
    public Label? cloudLoadSavedOnPhoneText;
    public Label? cloudLoadLoadText;
    public Label? cloudLoadBodyTextTwo;
    public Label? cloudLoadNewGameButtonText;

    public Label? cloudLoadDateText;
    public Label? cloudLoadPlayerCashText;
    public Label? cloudLoadPlayerGemsText;
    public Label? cloudLoadPlayerPlayTimeText;

    /// <summary>The cloud game has no play time: loading it begins a new game instead.</summary>
    public bool CloudGameIsEmpty => tmpCloudTotalTimePlayed == TimeSpan.Zero;

    protected override void OnEnable()
    {
        WriteFixedTexts();
        FillSummary();
    }

    private void WriteFixedTexts()
    {
        var table = Localizer.staticLocalizerScript?.stringTable_current;
        if (table is null || table.Count <= FixedTextRows.Max())
            return;
        Label?[] labels = [cloudLoadMainLabelTextLoadGame, cloudLoadBodyTextOne, cloudLoadSavedOnPhoneText,
            cloudLoadLoadText, cloudLoadBodyTextTwo, cloudLoadNewGameButtonText];
        for (int i = 0; i < labels.Length; i++)
            if (labels[i] is { } label)
                label.text = table[FixedTextRows[i]];
    }

    /// <summary>The four summary lines, or "---" and a disabled load button when there is no cloud game.</summary>
    public void FillSummary()
    {
        if (CloudSummaryText.IsNoGame(tmpCloudDateAndTimePlayerBeginPlaying))
        {
            foreach (var label in SummaryLabels)
                if (label is not null)
                    label.text = CloudSummaryText.Missing;
            loadCloudBtnScript?.DisableButton();
            return;
        }
        var game = Game.staticGameScript!;
        SetText(cloudLoadDateText, game.FilterNumbersForPersianLanguage(CloudSummaryText.Date(tmpCloudMostRecentlySavedDateAndTime), false));
        SetText(cloudLoadPlayerCashText, game.FormatBigNumbersIntoCashString(tmpCloudPlayerCash, tmpCloudPlayerCashTier));
        SetText(cloudLoadPlayerGemsText, game.FilterNumbersForPersianLanguage(tmpCloudPlayerGems.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), false));
        SetText(cloudLoadPlayerPlayTimeText, game.FilterNumbersForPersianLanguage(CloudSummaryText.PlayTime(tmpCloudTotalTimePlayed), false));
        loadCloudBtnScript?.SetButtonEnabled();
    }

    private Label?[] SummaryLabels => [cloudLoadDateText, cloudLoadPlayerCashText, cloudLoadPlayerGemsText, cloudLoadPlayerPlayTimeText];

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.text = text;
    }
}
