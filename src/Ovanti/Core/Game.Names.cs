using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>The random initials of manager names.</summary>
public sealed partial class Game
{
    public const string EnglishInitials = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The 32 letters of the Persian alphabet.</summary>
    public const string PersianInitials = "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی";

    /// <summary>One letter of the language's alphabet, each equally likely.</summary>
    public string FetchRandomLetter(GameLanguage language)
    {
        var letters = language == GameLanguage.Persian ? PersianInitials : EnglishInitials;
        return letters[Engine.Random.Range(0, letters.Length)].ToString();
    }
}
