using Ovanti.Core;
using Ovanti.Platform.Text;
using Ovanti.Progression.Managers;
using Ovanti.Ui.Language;

namespace Ovanti.Ui;

/// <summary>
/// The Persian names of the status cards and managers. The starting names on the button controller
/// are always written, so that a home purchase refills the columns in Persian; the card names held in
/// the save are written only on the very first start, and a continued game keeps its own.
/// </summary>
public sealed partial class Localizer
{
    /// <summary>Composes the 215 status card names from the Persian table and, on a first start, deals them out.</summary>
    public void FillPersianPrestigeUpgradeNamesArray()
    {
        var rows = stringTables_persian;
        defaultPrestigeUpgradeNamesInPersianArray = PersianStatusCardNames.Compose(row => rows[row]);
        var names = defaultPrestigeUpgradeNamesInPersianArray;
        int slots = ButtonManager.StartingStatusCardCount;
        CopyInto(buttonManagerScript!.startingPrestigeUpgradeNameArray, names, 0);
        if (VeryFirstStartState() is { } state)
        {
            CopyInto(state.currentPrestigeUpgradeNameArray, names, 0);
            CopyInto(state.upcomingPrestigeUpgradeNameArray, names, slots);
        }
    }

    /// <summary>
    /// Shapes the Persian first names into the game's lists and names the fifteen starting managers
    /// ".", an initial, a space and a first name, so that they read first name, initial, full stop.
    /// The game controller holds the first names and draws the initials.
    /// </summary>
    public void FillPersianManagerNames()
    {
        var game = gameScript!;
        for (int i = 0; i < PersianNames.Male.Count; i++)
        {
            game.randomFirstNameMalePersianArray[i] = PersianTextShaper.Shape(PersianNames.Male[i]);
            game.randomFirstNameFemalePersianArray[i] = PersianTextShaper.Shape(PersianNames.Female[i]);
        }

        var starting = new string[ButtonManager.StartingManagerCount];
        for (int e = 0; e < starting.Length; e++)
        {
            var (female, index) = PersianNames.StartingManagers[e];
            var firstName = female ? game.randomFirstNameFemalePersianArray[index] : game.randomFirstNameMalePersianArray[index];
            starting[e] = "." + game.FetchRandomLetter(GameLanguage.Persian) + " " + firstName;
        }
        CopyInto(buttonManagerScript!.startingManagerNamesArray, starting, 0);
        if (VeryFirstStartState() is { } state)
            CopyInto(state.currentManagerNamesList, starting, 0);
    }

    /// <summary>The live state when this is the very first start (the load-game choice not yet passed), else null.</summary>
    private static DataCenter? VeryFirstStartState() =>
        DataCenter.staticDataCenterScript is { playerPastCloudPopUp: false } state ? state : null;

    /// <summary>Copies source entries from <paramref name="offset"/> on into the target, as far as both reach.</summary>
    private static void CopyInto(string?[] target, string[] source, int offset)
    {
        int count = Math.Min(target.Length, source.Length - offset);
        for (int i = 0; i < count; i++)
            target[i] = source[offset + i];
    }
}
