/*
 * Drives the end-of-game pop-up through a running game in both languages: a purchase reaches the
 * last milestone, the pop-up shows its rows of the string table, and its button closes it
 * silently.
 */
using Ovanti.Platform;
using Ovanti.Progression.Ledger;
using Ovanti.Tests.Progression.Ledger;
using Ovanti.Tests.Ui.Menus;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.PopUps;

public sealed class EndGamePopUpTests
{
    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void The_last_milestone_opens_the_pop_up_with_its_words_and_its_button_closes_it_without_a_sound(GameLanguage language)
    {
        using var host = LedgerHost.Open(language, cash: 5, cashTier: 30);
        // Leaves the count one short, so the purchase below supplies the last milestone.
        host.State.totalMilestones = LedgerBalance.TotalMilestones - 1;
        host.Buy(3, LedgerBalance.Thresholds(3)[0]);
        var buttons = ButtonManager.staticButtonManagerScript!;
        Assert.True(host.Game.EndGameShown());
        var rows = Localizer.staticLocalizerScript!.stringTable_current;
        Assert.Equal([rows[82], rows[82], rows[83], rows[83], rows[84] + "\n\n" + rows[85] + "\n\n" + rows[86], rows[87]],
            buttons.endGamePopUpLabels.Select(l => l.text));

        host.StepSeconds(0.3f);
        // Drops the sounds made so far, so the last check hears only the closing.
        host.TakeSounds();
        host.Press(buttons.endGamePopUpLabels[5].SceneObject.Parent!);
        // The press only starts the closing; the pop-up is gone within the next 0.2 seconds.
        Assert.True(host.Game.EndGameShown());
        host.StepSeconds(0.2f);
        Assert.False(host.Game.EndGameShown());
        Assert.Empty(host.TakeSounds());
    }
}
