using System.Globalization;
using Ovanti.Platform.Text;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.Managers;

/// <summary>
/// The texts of a manager card. The level and the factor arrive already written in the language's
/// digits; rows are the current string table's.
/// </summary>
public static class ManagerCardText
{
    public const int AutoCollectForRow = 59;
    public const int ProfitsForRow = 60;
    public const int AllStoresRow = 61;
    public const int OffRow = 62;
    public const int LevelRow = 114;

    /// <summary>The first rows of the all-hired note: English three rows, Persian four (its second line in two).</summary>
    public const int EnglishNoteRow = 63;

    public const int PersianNoteRow = 174;

    /// <summary>The title colour of the all-hired note.</summary>
    public const string NoteTitleColor = "<color=#FEF53B>";

    /// <summary>What a price cut says: the store's price is cut to a thousandth, which reads as 99.999% off.</summary>
    public const string EnglishPriceCut = "99.999% Off Price of\n";

    /// <summary>After the Persian word for "off": the share, before the place.</summary>
    public const string PersianPriceCut = " ۹۹.۹۹۹%\n";

    /// <summary>The Persian word for "price", shaped, drawn to the left of "off" so that it reads after it.</summary>
    public static readonly string PersianPrice = PersianTextShaper.Shape("قیمت");

    /// <summary>The factor as it is written before the Persian digits are put in: "3", "1.5".</summary>
    public static string FactorDigits(float factor) => factor.ToString(CultureInfo.InvariantCulture);

    /// <summary>English "LEVEL 3"; Persian the level, a space and the word.</summary>
    public static string Level(GameLanguage language, IReadOnlyList<string> rows, string levelDigits) =>
        language == GameLanguage.Persian ? levelDigits + " " + rows[LevelRow] : rows[LevelRow] + " " + levelDigits;

    /// <summary>The place a card acts on: "ALL STORES" for store 11, else the store's name.</summary>
    public static string Place(IReadOnlyList<string> rows, IReadOnlyList<string> storeNames, int store) =>
        store == ManagerCardEffects.AllStores ? rows[AllStoresRow] : (uint)store < (uint)storeNames.Count ? storeNames[store] : "";

    /// <summary>
    /// The effect: "Auto Collect for\n(place)", "99.999% Off Price of\n(place)", or "X3 Profits for\n(place)"; in
    /// Persian the words in drawing order with the factor in front.
    /// </summary>
    public static string Info(GameLanguage language, IReadOnlyList<string> rows, int type, string factorDigits, string place)
    {
        bool persian = language == GameLanguage.Persian;
        return ManagerCardEffects.KindOf(type) switch
        {
            ManagerCardEffects.AutoCollect => rows[AutoCollectForRow] + "\n" + place,
            ManagerCardEffects.PriceCut => persian ? PersianPrice + " " + rows[OffRow] + PersianPriceCut + place : EnglishPriceCut + place,
            _ => persian
                ? factorDigits + "X " + rows[ProfitsForRow] + "\n" + place
                : string.Format(CultureInfo.InvariantCulture, "X{0} {1}\n{2}", factorDigits, rows[ProfitsForRow], place),
        };
    }

    /// <summary>The note shown once every manager of the run is hired: a yellow title, then the praise.</summary>
    public static string AllHiredNote(GameLanguage language, IReadOnlyList<string> rows)
    {
        if (language == GameLanguage.Persian)
        {
            int r = PersianNoteRow;
            return NoteTitleColor + rows[r] + "</color>\n\n" + rows[r + 1] + "\n" + rows[r + 2] + "\n\n" + rows[r + 3];
        }
        int e = EnglishNoteRow;
        return NoteTitleColor + rows[e] + "</color>\n\n" + rows[e + 1] + "\n\n" + rows[e + 2];
    }
}
