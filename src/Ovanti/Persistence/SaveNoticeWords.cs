/*
 * Holds the wording of the save notices, one shared record for each event in each language.
 * SaveNotice picks a record by what happened to the save and by the game language, has
 * NoticeText.WithName put the name into Text, and then sets the three labels. Title and CloseHint
 * skip that step, so a "{0}" belongs in Text alone.
 */
namespace Ovanti.Persistence;

/// <summary>
/// The title and text of a save notice in one language; "{0}" in the text stands for a file's name
/// or a folder's path.
/// </summary>
public sealed record SaveNoticeWords(string Title, string Text, string CloseHint)
{
    private const string EnglishCloseHint = "Tap to close";
    private const string PersianCloseHint = "برای بستن بزنید";

    public static readonly SaveNoticeWords KeptAsideEnglish = new("Saved game",
        "Your saved game could not be read. It was kept aside as \"{0}\", and the game went on without it.", EnglishCloseHint);

    public static readonly SaveNoticeWords KeptAsidePersian = new("بازی ذخیره‌شده",
        "بازی ذخیره‌شده خوانده نشد. آن را با نام \"{0}\" کنار گذاشتیم و بازی بدون آن ادامه یافت.", PersianCloseHint);

    /// <summary>
    /// Chosen while saveNotMovedAside is set; the name shown is then the one the save still bears.
    /// </summary>
    public static readonly SaveNoticeWords NotMovedEnglish = new("Saved game",
        "Your saved game could not be read, nor moved aside: it stays as \"{0}\". The game goes on without it and will not save over it.", EnglishCloseHint);

    public static readonly SaveNoticeWords NotMovedPersian = new("بازی ذخیره‌شده",
        "بازی ذخیره‌شده خوانده نشد و نتوانستیم آن را کنار بگذاریم: با همان نام \"{0}\" مانده است. بازی بدون آن ادامه می‌یابد و روی آن ذخیره نمی‌کند.", PersianCloseHint);

    /// <summary>
    /// Here "{0}" receives the folder as the state gives it, not cut down to a file name.
    /// </summary>
    public static readonly SaveNoticeWords SaveFailedEnglish = new("Not saved",
        "Your game could not be saved in \"{0}\". Play on: the game tries again at the next save.", EnglishCloseHint);

    public static readonly SaveNoticeWords SaveFailedPersian = new("ذخیره نشد",
        "بازی در \"{0}\" ذخیره نشد. بازی را ادامه دهید؛ در نوبت بعدی ذخیره دوباره تلاش می‌کنیم.", PersianCloseHint);
}
