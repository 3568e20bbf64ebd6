/*
 * Runs the game twice on one data folder, saving in one language and starting in the other, and
 * compares the card names with the two tables of StatusCardNameTranslation. Since the tables are
 * matched by index, a last test checks that they have equal length and repeat names at the same
 * places.
 */
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

/// <summary>A street saved in one language and started in the other shows its status cards' table names in the language it starts in.</summary>
public sealed class SavedCardNamesTests : IDisposable
{
    /// <summary>
    /// A fresh GUID in the path keeps the two cases, and runs going on side by side, out of each
    /// other's saves.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "ovanti-card-names-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    private static IReadOnlyList<string> NamesIn(GameLanguage language) =>
        language == GameLanguage.Persian ? StatusCardNameTranslation.Persian : StatusCardNameTranslation.English;

    [Theory]
    [InlineData(GameLanguage.English, GameLanguage.Persian)]
    [InlineData(GameLanguage.Persian, GameLanguage.English)]
    public void The_saved_card_names_follow_the_language_the_game_starts_in(GameLanguage savedIn, GameLanguage startedIn)
    {
        // The block ends the first host before the second one opens the same folder.
        using (var first = new HeadlessHost(savedIn, dataDirectory: folder))
        {
            first.StepUntilStreetReady();
            var s = first.State;
            (s.playerStatusCurrency, s.playerStatusCurrencyTier) = (999, 100);
            // With plenty of status currency the touch buys the first card, which then shows table
            // name 1; the saved list thus differs from a new game's.
            first.Game.TouchPrestigeUpgradeCard(first.Game.prestigeUpgradeButtonArray[0]);
            Assert.Equal(NamesIn(savedIn)[1], s.currentPrestigeUpgradeNameArray[0]);
            s.SaveLocal();
        }

        using var host = new HeadlessHost(startedIn, dataDirectory: folder);
        host.StepUntilStreetReady();
        var state = host.State;
        var names = NamesIn(startedIn);
        Assert.Equal(names.Skip(1).Take(state.currentPrestigeUpgradeNameArray.Length), state.currentPrestigeUpgradeNameArray);
        // A purchase does not shorten the upcoming list. With 11 live cards, they hold names 1 to
        // 11 while the upcoming list still begins at name 11.
        Assert.Equal(names.Skip(state.currentPrestigeUpgradeNameArray.Length), state.upcomingPrestigeUpgradeNameArray.Take(names.Count - state.currentPrestigeUpgradeNameArray.Length));
        Assert.Equal(names[1], host.Game.prestigeUpgradeButtonArray[0].upgradeNameText!.text);
    }

    [Fact]
    public void Each_cards_name_in_one_language_stands_for_one_name_in_the_other()
    {
        var english = StatusCardNameTranslation.English;
        var persian = StatusCardNameTranslation.Persian;
        Assert.Equal(english.Count, persian.Count);
        // Compares each pair of cards once. Two cards may share a name, but then they must share
        // it in both languages, or a saved name could not be turned into a single other one.
        for (int k = 0; k < english.Count; k++)
            for (int j = k + 1; j < english.Count; j++)
                Assert.True(english[k] == english[j] == (persian[k] == persian[j]), $"cards {k} and {j}: '{english[k]}'/'{english[j]}' against '{persian[k]}'/'{persian[j]}'");
    }
}
