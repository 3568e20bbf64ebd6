using Ovanti.Platform;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.Managers;

/// <summary>The random names of new managers: a first name and an initial, in the language's order.</summary>
public static class ManagerNames
{
    public const int Male = 0;
    public const int Female = 1;

    /// <summary>One letter of the language's alphabet, each equally likely.</summary>
    public static string RandomLetter(GameRandom random, GameLanguage language)
    {
        var letters = ManagerInitials.Of(language);
        return letters[random.Range(0, letters.Length)].ToString();
    }

    /// <summary>English "Maya K."; Persian "." , the initial, a space and the (shaped) first name, which reads first name, initial, full stop.</summary>
    public static string Compose(GameLanguage language, string firstName, string initial) =>
        language == GameLanguage.Persian ? "." + initial + " " + firstName : firstName + " " + initial + ".";

    /// <summary>
    /// A new manager: the gender (0 or 1) is drawn first, then one of the gender's first names, then the
    /// initial. The name lists are the current language's.
    /// </summary>
    public static string RandomName(GameRandom random, GameLanguage language, IReadOnlyList<string> maleFirstNames,
        IReadOnlyList<string> femaleFirstNames, out int gender)
    {
        gender = random.Range(Male, Female + 1);
        var names = gender == Female ? femaleFirstNames : maleFirstNames;
        string first = names[random.Range(0, names.Count)];
        return Compose(language, first, RandomLetter(random, language));
    }
}
