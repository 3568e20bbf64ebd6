using Ovanti.Platform.Text;
using Ovanti.Ui.Language;

namespace Ovanti.Ui.Settings;

/// <summary>
/// The words of the settings menu, the credits and the leaderboard view that the string table has no
/// row for, in both languages. The Persian ones are broken into lines where they are typed so, then
/// shaped line by line once, as the table's rows are; their labels do not wrap.
/// </summary>
public sealed record SettingsTexts(
    string IncomeLine,
    string IncomeRow,
    string CreditsDeveloper,
    string CreditsMusic,
    string CreditsThanks,
    string LeaderboardTitle,
    string LeaderboardLocal,
    string LeaderboardEmpty,
    string LeaderboardUnreadable,
    string Close)
{
    public static readonly SettingsTexts English = new(
        "Income line",
        "INCOME PER SECOND",
        "The Ovanti team: code, pictures and sounds, all made for this game",
        "Composed and synthesised by the game itself as it starts",
        "Vazirmatn fonts by The Vazirmatn Project Authors,\nunder the SIL Open Font License 1.1\n"
            + "raylib and Raylib-cs (zlib licence)\nSvg.Skia, SkiaSharp and .NET (MIT licence)",
        "LEADERBOARDS",
        "Kept on this computer only: your best scores, never sent anywhere.",
        "No scores yet. They are written each time you open this view.",
        "The leaderboard file cannot be read; it will be written again with your next scores.",
        "OK");

    public static readonly SettingsTexts Persian = new SettingsTexts(
        "خط درآمد",
        "درآمد در ثانیه",
        "تیم Ovanti: کد، تصویرها و صداها،\nهمه برای همین بازی ساخته شده",
        "ساخته و نواخته شده به دست خود بازی\nهنگام شروع",
        "فونت وزیرمتن با پروانه SIL OFL 1.1\n"
            + "raylib، Raylib-cs، Svg.Skia، SkiaSharp و دات‌نت",
        "جدول امتیازها",
        "فقط روی همین رایانه نگه داشته می‌شود\nو به هیچ جا فرستاده نمی‌شود.",
        "هنوز امتیازی نیست.\nهر بار که این صفحه را باز کنید نوشته می‌شود.",
        "فایل جدول امتیازها خوانده نمی‌شود؛\nبا امتیازهای بعدی دوباره نوشته می‌شود.",
        "باشه").Shaped();

    public static SettingsTexts Of(GameLanguage language) => language == GameLanguage.Persian ? Persian : English;

    private SettingsTexts Shaped() => new(
        Shape(IncomeLine), Shape(IncomeRow), Shape(CreditsDeveloper), Shape(CreditsMusic), Shape(CreditsThanks),
        Shape(LeaderboardTitle), Shape(LeaderboardLocal), Shape(LeaderboardEmpty), Shape(LeaderboardUnreadable), Shape(Close));

    private static string Shape(string text) => string.Join("\n", text.Split('\n').Select(PersianTextShaper.Shape));
}
