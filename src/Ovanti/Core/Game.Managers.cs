using Ovanti.Progression.Managers;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>The managers: the first names and initials their names are made of.</summary>
public sealed partial class Game
{
    public string[] randomFirstNameMalePersianArray = new string[21];
    public string[] randomFirstNameFemalePersianArray = new string[21];

    /// <summary>One letter of the language's alphabet, each equally likely.</summary>
    public string FetchRandomLetter(GameLanguage language)
    {
        var letters = ManagerInitials.Of(language);
        return letters[Engine.Random.Range(0, letters.Length)].ToString();
    }
}
