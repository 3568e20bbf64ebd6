using Ovanti.Core.Amounts;
using Ovanti.Platform;
using Ovanti.Platform.Text;
using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Core;

/// <summary>
/// The settings menu's labels, and the income line under the cash counter: what the managed stores
/// earn a second, in the cash form, rewritten twice a second while it shows. The settings menu
/// switches it; it shows from the start of a game, as the first thing an idle player looks for.
/// </summary>
public sealed partial class Game
{
    /// <summary>How often the income line is worked out again.</summary>
    public const int IncomeLineFrames = 30;

    public const string EnglishPerSecond = "/s";

    /// <summary>"a second", shaped once; it stands left of the amount, where a right-to-left reader ends.</summary>
    public static readonly string PersianPerSecond = PersianTextShaper.Shape("در ثانیه");

    /// <summary>The settings menu's labels: the title, sound, music, notify, the credits button and the version line.</summary>
    public Label?[] settingsLabelTexts = new Label?[6];

    /// <summary>The income line under the cash counter.</summary>
    public Label? incomePerSecondText;

    /// <summary>The income line's dark pill, which holds the line and shows and hides with it.</summary>
    private SceneObject? IncomeLinePill => incomePerSecondText?.SceneObject.Parent;

    /// <summary>Shows or hides the income line as the settings say, and writes it at once.</summary>
    public void ShowIncomeLine(bool shown)
    {
        if (IncomeLinePill is not { } pill)
            return;
        pill.SetActive(shown);
        if (shown)
            RefreshIncomeLine();
    }

    /// <summary>
    /// Every <see cref="IncomeLineFrames"/> frames while the street runs and the line is switched on.
    /// It waits for the street (a first start's opening has nothing to earn yet), and a tab menu's panel
    /// would cover it: the line steps aside while one is open, and the player menu shows the same
    /// figure in its last row.
    /// </summary>
    private void RefreshIncomeLineWhenDue()
    {
        if (IncomeLinePill is not { } pill || !ButtonManager.staticButtonManagerScript!.interfacePreferences.incomeLineShown)
            return;
        bool free = menuTrackerValue == 0 && gameHasLoaded && State.playerPastCloudPopUp;
        if (pill.ActiveSelf != free)
            pill.SetActive(free);
        if (free && Time.FrameCount % IncomeLineFrames == 0)
            RefreshIncomeLine();
    }

    /// <summary>Writes the line's characters (<see cref="Label.SetText"/>): it changes with every raise and manager, and makes no string.</summary>
    private void RefreshIncomeLine()
    {
        var (rate, tier) = IncomeRate();
        Span<char> text = stackalloc char[IncomeTextRoom(tier)];
        incomePerSecondText!.SetText(IncomePerSecondText(rate, tier, text));
    }

    /// <summary>The managed stores' income a second in the cash form, with "/s" (in Persian "a second" at the left).</summary>
    public string IncomePerSecondText()
    {
        var (rate, tier) = IncomeRate();
        Span<char> text = stackalloc char[IncomeTextRoom(tier)];
        return IncomePerSecondText(rate, tier, text).ToString();
    }

    /// <summary>The managed stores' income a second, or 0 when they earn nothing (or something no amount can be).</summary>
    private (float rate, int tier) IncomeRate()
    {
        var (rate, tier) = ManagedCashPerSecond();
        return rate > 0 ? (rate, tier) : (0, 0);
    }

    private int IncomeTextRoom(int tier) =>
        AmountText.CashRoom(tier, Language.currentNumberTierStringList) + Math.Max(PersianPerSecond.Length + 1, EnglishPerSecond.Length);

    /// <summary>The income line's text written into <paramref name="into"/> (<see cref="IncomeTextRoom"/> long).</summary>
    private ReadOnlySpan<char> IncomePerSecondText(float rate, int tier, Span<char> into)
    {
        if (InPersian)
        {
            PersianPerSecond.CopyTo(into);
            int n = PersianPerSecond.Length;
            into[n++] = ' ';
            return into[..(n + FormatBigNumbersIntoCash(rate, tier, into[n..]).Length)];
        }
        int amount = FormatBigNumbersIntoCash(rate, tier, into).Length;
        EnglishPerSecond.CopyTo(into[amount..]);
        return into[..(amount + EnglishPerSecond.Length)];
    }
}
