/*
 * Checks what the localizer leaves in its string tables, word lists and card names for an English
 * start, a fresh Persian start, a continued Persian game and the full main scene. Each class holds
 * its scene in a field, and xUnit makes a new instance of the class for each test case, so no case
 * sees tables that another one filled. The tier words are there as soon as the fixture exists,
 * while the string tables and card names need Initialize, which the fixture tests therefore call
 * before they look at them. The localizer stores Persian text already shaped, so expected texts go
 * through PersianTextShaper.Shape or are spelled as presentation-form code points.
 */
using Ovanti.Core;
using Ovanti.Platform.Text;
using Ovanti.Progression.Managers;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Ui.Language;

public sealed class EnglishLocalizerTests : IDisposable
{
    private readonly LocalizerFixture scene = new(GameLanguage.English);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void Start_up_builds_the_English_table_once_and_makes_it_current()
    {
        var l = scene.localizer;
        l.Initialize();
        // The repeated call must add nothing: rows appended a second time would break the RowCount
        // check below.
        l.Initialize();
        Assert.Same(l.stringTables_english, l.stringTable_current);
        Assert.Equal(Localizer.RowCount, l.stringTable_current.Count);
        // A start fills the table of its own language and leaves the other one empty, so code must
        // read through stringTable_current.
        Assert.Empty(l.stringTables_persian);
        Assert.Equal("Welcome to Tessaly Street,\nThe Rapid Road to Riches!", l.stringTable_current[0]);
        Assert.Equal("GET 5X WITH <sprite=0>10", l.stringTable_current[81]);
        Assert.Equal("401K", l.stringTable_current[126]);
        Assert.Equal("could ever bring!", l.stringTable_current[181]);
        Assert.Equal(TierWords.English, l.currentNumberTierStringList);
        Assert.Equal(["BUY\nX1", "BUY\nX10", "BUY\nX100", "BUY\nNEXT", "BUY\nMAX"], l.currentBuyRateStringList);
    }

    [Fact]
    public void An_English_start_leaves_the_card_names_alone()
    {
        scene.localizer.Initialize();
        // Finding SavedName still in each slot shows that an English start writes no names over
        // the loaded ones.
        Assert.All(scene.state.currentManagerNamesList, n => Assert.Equal(LocalizerFixture.SavedName, n));
        Assert.All(scene.buttons.startingManagerNamesArray, Assert.Null);
    }
}

public sealed class PersianLocalizerTests : IDisposable
{
    /// <summary>The shaped Persian word for thousand: heh initial, zain final, alef, reh, drawn right to left.</summary>
    private const string ShapedThousand = "\uFEAD\uFE8D\uFEB0\uFEEB";

    private readonly LocalizerFixture scene = new(GameLanguage.Persian);

    public void Dispose() => scene.Dispose();

    private Localizer L => scene.localizer;

    [Fact]
    public void Tier_words_follow_the_language_from_the_moment_the_localizer_wakes()
    {
        // Read before Initialize on purpose: the tier words must already be Persian here, and
        // Initialize must leave them so.
        Assert.Equal(Localizer.TierWordCount, L.currentNumberTierStringList.Length);
        Assert.Equal(ShapedThousand, L.currentNumberTierStringList[0]);
        L.Initialize();
        Assert.Equal(L.persianNumberTierStringArray, L.currentNumberTierStringList);
    }

    [Fact]
    public void Start_up_builds_the_Persian_table_shaped_and_broken_into_lines()
    {
        L.Initialize();
        Assert.Same(L.stringTables_persian, L.stringTable_current);
        Assert.Equal(Localizer.RowCount, L.stringTable_current.Count);
        Assert.Empty(L.stringTables_english);
        for (int r = 0; r < Localizer.RowCount; r++)
        {
            var row = PersianStringTable.Rows[r];
            // The expected number of line breaks comes from the row's own data: a row with
            // FirstLineBreak set and SecondLineBreak at NoBreak must hold exactly one '\n' in the
            // built table.
            int breaks = (row.FirstLineBreak != PersianRow.NoBreak ? 1 : 0) + (row.SecondLineBreak != PersianRow.NoBreak ? 1 : 0);
            Assert.True(breaks == L.stringTable_current[r].Count(c => c == '\n'), $"row {r}");
        }
        // The number and the sprite tag stand before the shaped words and keep their typed order;
        // a tag reversed along with the letters would no longer be a tag.
        Assert.Equal("۱۰<sprite=0> " + PersianTextShaper.Shape("دریافت x5 با"), L.stringTable_current[81]);
        Assert.Equal(PersianTextShaper.Shape("401 هزار"), L.stringTable_current[126]);
        Assert.DoesNotContain("  ", L.stringTable_current[1]);
    }

    [Fact]
    public void Every_Persian_text_is_shaped_once_so_no_typed_letter_is_left()
    {
        L.Initialize();
        // Setting the language again over filled tables catches rows added twice and text shaped
        // twice, hence the count and the exact buy-rate texts checked below.
        L.SetLanguageVariables(GameLanguage.Persian);
        var texts = L.stringTables_persian.Concat(L.currentNumberTierStringList).Concat(L.currentBuyRateStringList)
            .Concat(scene.game.randomFirstNameMalePersianArray).Concat(scene.game.randomFirstNameFemalePersianArray)
            .Concat(L.defaultPrestigeUpgradeNamesInPersianArray);
        // The two ranges hold the Arabic letters as typed, including the Persian additions. Shaped
        // letters lie in the presentation forms from U+FB50 up, and Persian digits such as U+06F1
        // lie just above the second range, so both pass.
        Assert.All(texts, t => Assert.DoesNotContain(t, c => c is >= '\u0621' and <= '\u064A' or >= '\u067E' and <= '\u06D3'));
        Assert.Equal(Localizer.RowCount, L.stringTables_persian.Count);
        // The word is stored in drawing order, last letter first: dal, yeh, reh, khah. The line
        // break keeps the word on the first line and the amount on the second.
        Assert.Equal("\uFEAA\uFBFE\uFEAE\uFEA7\n۱X", L.currentBuyRateStringList[0]);
        Assert.Equal(PersianTextShaper.Shape("خرید\nماکزیمم"), L.currentBuyRateStringList[4]);
    }

    [Theory]
    [InlineData(0, 126, 125)]
    [InlineData(4, 130, 125)]
    [InlineData(43, 154, 135)]
    [InlineData(66, 142, 141)]
    [InlineData(67, 142, 141)]
    [InlineData(68, 142, 141)]
    [InlineData(200, 152, 141)]
    [InlineData(214, 156, 135)]
    public void A_status_card_name_is_a_word_row_a_space_and_a_suffix_row(int card, int wordRow, int suffixRow)
    {
        L.Initialize();
        var rows = L.stringTables_persian;
        // Card 4, for example, must be rows[130], a space, then rows[125]. As the text is stored
        // from left to right, someone reading from the right meets the suffix row first.
        Assert.Equal(rows[wordRow] + " " + rows[suffixRow], L.defaultPrestigeUpgradeNamesInPersianArray[card]);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(19)]
    [InlineData(54)]
    [InlineData(203)]
    public void Some_status_cards_are_named_by_row_131_alone(int card)
    {
        L.Initialize();
        Assert.Equal(L.stringTables_persian[131], L.defaultPrestigeUpgradeNamesInPersianArray[card]);
    }

    [Fact]
    public void A_first_start_deals_the_Persian_card_names_into_the_live_lists()
    {
        L.Initialize();
        var names = L.defaultPrestigeUpgradeNamesInPersianArray;
        Assert.All(names, n => Assert.False(string.IsNullOrEmpty(n)));
        // Names 0 to 10 go to the live cards and to the starting list, and the upcoming list
        // begins at name 11, so no name is skipped or dealt twice at the seam.
        Assert.Equal(names[..11], scene.state.currentPrestigeUpgradeNameArray);
        Assert.Equal(names[..11], scene.buttons.startingPrestigeUpgradeNameArray);
        Assert.Equal(names[11..], scene.state.upcomingPrestigeUpgradeNameArray);
        // The initials are known here only as members of ManagerInitials.Persian, so equal lists
        // show that both hold the same picks.
        Assert.Equal(scene.buttons.startingManagerNamesArray, scene.state.currentManagerNamesList);
    }

    [Theory]
    [InlineData(0, "محمد")]
    [InlineData(1, "احسان")]
    [InlineData(2, "مهین")]
    [InlineData(13, "شایان")]
    [InlineData(14, "پریسا")]
    public void Starting_managers_are_a_full_stop_an_initial_a_space_and_their_first_name(int card, string firstName)
    {
        L.Initialize();
        var name = scene.buttons.startingManagerNamesArray[card]!;
        // Read from the right, the name runs first name, space, initial, full stop; in the stored
        // string that puts the full stop at index 0 and the first name from index 2.
        Assert.Equal('.', name[0]);
        Assert.Contains(name[1], ManagerInitials.Persian);
        Assert.Equal(" " + PersianTextShaper.Shape(firstName), name[2..]);
    }

    [Fact]
    public void First_names_are_shaped_into_the_games_lists()
    {
        L.Initialize();
        Assert.Equal(PersianNames.Male.Select(PersianTextShaper.Shape), scene.game.randomFirstNameMalePersianArray);
        Assert.Equal(PersianNames.Female.Select(PersianTextShaper.Shape), scene.game.randomFirstNameFemalePersianArray);
    }
}

public sealed class ContinuedPersianGameTests : IDisposable
{
    private readonly LocalizerFixture scene = new(GameLanguage.Persian, pastCloudPopUp: true);

    public void Dispose() => scene.Dispose();

    [Fact]
    public void A_continued_game_keeps_its_saved_names_but_refills_in_Persian_after_a_home_purchase()
    {
        scene.localizer.Initialize();
        Assert.All(scene.state.currentManagerNamesList, n => Assert.Equal(LocalizerFixture.SavedName, n));
        Assert.All(scene.state.currentPrestigeUpgradeNameArray, n => Assert.Equal(LocalizerFixture.SavedName, n));
        Assert.All(scene.state.upcomingPrestigeUpgradeNameArray, n => Assert.Equal(LocalizerFixture.SavedName, n));
        // The starting lists are written in Persian even though the live names are kept, because a
        // home purchase refills the cards from them.
        Assert.Equal(scene.localizer.defaultPrestigeUpgradeNamesInPersianArray[..11], scene.buttons.startingPrestigeUpgradeNameArray);
        Assert.All(scene.buttons.startingManagerNamesArray, n => Assert.StartsWith(".", n));
    }
}

public sealed class PersianMainSceneTests : IDisposable
{
    private readonly HeadlessHost host = new(GameLanguage.Persian);

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_main_scene_writes_the_Persian_starting_card_names_for_a_home_purchase()
    {
        // The scripts are reached through nullable statics, so they are read after the host has
        // brought the scene to a ready street.
        host.StepUntilStreetReady();
        var buttons = ButtonManager.staticButtonManagerScript!;
        var localizer = Localizer.staticLocalizerScript!;
        Assert.Equal(localizer.defaultPrestigeUpgradeNamesInPersianArray[..ButtonManager.StartingStatusCardCount], buttons.startingPrestigeUpgradeNameArray);
        Assert.All(buttons.startingManagerNamesArray, n => Assert.StartsWith(".", n));
    }
}
