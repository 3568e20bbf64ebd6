/*
 * Checks how ManagerNames draws and writes a manager's name: RandomLetter picks an initial,
 * Compose joins it to a first name in the order of the language, and RandomName returns a whole
 * name and reports the gender. The draws use GameRandom with fixed seeds, so the results repeat
 * from run to run. The last test checks the English name tables against the Persian ones.
 */
using Ovanti.Platform;
using Ovanti.Progression.Managers;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerNamesTests
{
    [Theory]
    [InlineData(GameLanguage.English, ManagerInitials.English, 26)]
    [InlineData(GameLanguage.Persian, ManagerInitials.Persian, 32)]
    public void Random_initials_come_from_the_whole_alphabet_of_the_language(GameLanguage language, string alphabet, int letters)
    {
        var random = new GameRandom(3);
        Assert.Equal(letters, alphabet.Distinct().Count());
        // With 3000 draws over at most 32 letters, each letter can be expected about 94 times or
        // more. The sets then match only if no letter is missing or foreign.
        var drawn = Enumerable.Range(0, 3000).Select(_ => ManagerNames.RandomLetter(random, language)).ToHashSet();
        Assert.Equal(alphabet.Select(c => c.ToString()).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(GameLanguage.English, "Maya", "K", "Maya K.")]
    [InlineData(GameLanguage.Persian, "ﻣﻴﻨﺎ", "ک", ".ک ﻣﻴﻨﺎ")]
    public void A_name_is_first_name_and_initial_in_the_order_of_the_language(GameLanguage language, string first, string initial, string expected)
    {
        Assert.Equal(expected, ManagerNames.Compose(language, first, initial));
    }

    [Theory]
    [InlineData(GameLanguage.English)]
    [InlineData(GameLanguage.Persian)]
    public void Random_names_take_the_first_name_of_the_drawn_gender_and_reach_every_name(GameLanguage language)
    {
        string[] men = [.. Enumerable.Range(0, 21).Select(i => "m" + i)];
        string[] women = [.. Enumerable.Range(0, 21).Select(i => "w" + i)];
        var random = new GameRandom(11);
        var seen = new HashSet<string>();
        var genders = new HashSet<int>();
        for (int i = 0; i < 4000; i++)
        {
            string name = ManagerNames.RandomName(random, language, men, women, out int gender);
            // English gives a name like "m3 K.", with the first name before the space. Persian
            // puts the dot and the initial first, as in ".ک m3", so it stands after.
            string first = language == GameLanguage.Persian ? name[(name.IndexOf(' ') + 1)..] : name[..name.IndexOf(' ')];
            Assert.Contains(first, gender == ManagerNames.Female ? women : men);
            seen.Add(first);
            genders.Add(gender);
        }
        // Two lists of 21 make 42 names, each expected about 95 times in 4000 draws.
        Assert.Equal(42, seen.Count);
        Assert.Equal([0, 1], genders.Order());
    }

    [Fact]
    public void The_same_seed_gives_the_same_managers()
    {
        static string[] Draw()
        {
            var random = new GameRandom(5);
            return [.. Enumerable.Range(0, 20).Select(_ => ManagerNames.RandomName(random, GameLanguage.English, EnglishNames.Male, EnglishNames.Female, out _))];
        }
        Assert.Equal(Draw(), Draw());
    }

    [Fact]
    public void English_first_names_are_21_distinct_per_gender_and_starting_managers_match_the_persian_ones_in_gender()
    {
        Assert.Equal(21, EnglishNames.Male.Distinct().Count());
        Assert.Equal(21, EnglishNames.Female.Distinct().Count());
        Assert.Empty(EnglishNames.Male.Intersect(EnglishNames.Female));
        // Compared by position, so the starting managers must keep the same order of genders in
        // both tables.
        Assert.Equal(PersianNames.StartingManagers.Select(m => m.female), EnglishNames.StartingManagers.Select(m => m.female));
        Assert.All(EnglishNames.StartingManagers, m => Assert.InRange(m.index, 0, 20));
        Assert.All(EnglishNames.StartingManagers, m => Assert.Contains(m.initial, ManagerInitials.English));
    }
}
