/*
 * Checks the texts on a manager card by calling ManagerCardText directly, without starting a game.
 * Place turns a store number into a name, and Info joins that name with the effect and the factor
 * in the order each language needs. Level and FactorDigits are checked on their own.
 */
using Ovanti.Progression.Managers;
using Ovanti.Ui.Language;

namespace Ovanti.Tests.Progression.Managers;

public sealed class ManagerCardTextTests
{
    private static readonly string[] EnglishRows = [.. EnglishStringTable.Rows];

    /// <summary>Stand-ins for the shaped Persian rows, so that the order of the pieces shows.</summary>
    private static readonly string[] PersianRows = [.. Enumerable.Range(0, 182).Select(i => "r" + i)];

    /// <summary>
    /// The 11 store names are rows 95 to 105. Static fields are set in textual order, so this one
    /// must stay below EnglishRows.
    /// </summary>
    private static readonly string[] StoreNames = [.. Enumerable.Range(0, 11).Select(i => EnglishRows[95 + i])];

    /// <summary>
    /// Store 11 means every store, and the unknown type -1 falls back to the auto collect text.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1", "Auto Collect for\nNewspaper Stand")]
    [InlineData(1, 6, "1", "99.999% Off Price of\nElectronics Store")]
    [InlineData(2, 10, "3", "X3 Profits for\nBank")]
    [InlineData(2, 11, "2", "X2 Profits for\nALL STORES")]
    [InlineData(-1, 3, "1", "Auto Collect for\nGrocery")]
    public void English_effect_texts(int type, int store, string factor, string expected)
    {
        string place = ManagerCardText.Place(EnglishRows, StoreNames, store);
        Assert.Equal(expected, ManagerCardText.Info(GameLanguage.English, EnglishRows, type, factor, place));
    }

    [Theory]
    [InlineData(0, "r59\nplace")]
    [InlineData(1, "{price} r62 ۹۹.۹۹۹%\nplace")]
    [InlineData(2, "۳X r60\nplace")]
    public void Persian_effect_texts_put_the_pieces_in_drawing_order(int type, string expected)
    {
        // An attribute takes constants, so the shaped word goes in at run time.
        expected = expected.Replace("{price}", Ovanti.Platform.Text.PersianTextShaper.Shape("قیمت"));
        Assert.Equal(expected, ManagerCardText.Info(GameLanguage.Persian, PersianRows, type, "۳", "place"));
    }

    [Theory]
    [InlineData(GameLanguage.English, "LEVEL 12")]
    [InlineData(GameLanguage.Persian, "12 r114")]
    public void Level_texts(GameLanguage language, string expected)
    {
        Assert.Equal(expected, ManagerCardText.Level(language, language == GameLanguage.English ? EnglishRows : PersianRows, "12"));
    }

    [Theory]
    [InlineData(3f, "3")]
    [InlineData(1.5f, "1.5")]
    public void Factors_are_written_without_trailing_zeros(float factor, string expected)
    {
        Assert.Equal(expected, ManagerCardText.FactorDigits(factor));
    }
}
