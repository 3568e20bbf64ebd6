using System.Globalization;
using Ovanti.Ui.Language;

namespace Ovanti.Progression.StatusCards;

/// <summary>The texts of a status card and the note shown once every card is bought; rows are the current string table's.</summary>
public static class StatusCardText
{
    public const int AllStoresRow = 61;
    public const int UpgradesRow = 58;
    public const int OffRow = 62;
    public const int LedgerRow = 73;
    public const int ProfitRow = 162;
    public const int GetRow = 69;

    /// <summary>The first of the four rows of the all-bought note.</summary>
    public const int NoteRow = 178;

    public const string NoteTitleColor = "<color=#FEF53B>";

    /// <summary>The factor in its shortest decimal form: 2, 2.5, 99.9.</summary>
    public static string FactorDigits(float factor) => factor.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The effect: "+10 Ledger Upgrades", "+99.9% Off" or "Profit X3"; in Persian the words in
    /// drawing order, the factor (already in Persian digits) at the end.
    /// </summary>
    public static string Info(GameLanguage language, IReadOnlyList<string> rows, int type, string factorDigits)
    {
        if (language == GameLanguage.Persian)
            return type switch
            {
                StatusCardEffects.LedgerUpgrades => rows[UpgradesRow] + " " + rows[LedgerRow] + " " + factorDigits + "+",
                StatusCardEffects.PriceCut => rows[OffRow] + " %" + factorDigits + "+",
                _ => factorDigits + "X " + rows[ProfitRow],
            };
        return type switch
        {
            StatusCardEffects.LedgerUpgrades => "+" + factorDigits + " Ledger Upgrades",
            StatusCardEffects.PriceCut => "+" + factorDigits + "% Off",
            _ => "Profit X" + factorDigits,
        };
    }

    /// <summary>The store a card acts on: "ALL STORES" for store 11, else the store's name.</summary>
    public static string Place(IReadOnlyList<string> rows, IReadOnlyList<string> storeNames, int store) =>
        store == StatusCardEffects.AllStores ? rows[AllStoresRow] : (uint)store < (uint)storeNames.Count ? storeNames[store] : "";

    /// <summary>A yellow title, then the praise, in either language.</summary>
    public static string AllBoughtNote(IReadOnlyList<string> rows)
    {
        int r = NoteRow;
        return NoteTitleColor + rows[r] + "</color>\n\n" + rows[r + 1] + "\n" + rows[r + 2] + "\n\n" + rows[r + 3];
    }
}
