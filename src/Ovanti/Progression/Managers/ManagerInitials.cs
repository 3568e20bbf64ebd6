using Ovanti.Ui.Language;

namespace Ovanti.Progression.Managers;

/// <summary>The letters manager names take their initial from.</summary>
public static class ManagerInitials
{
    public const string English = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    /// <summary>The 32 letters of the Persian alphabet.</summary>
    public const string Persian = "ابپتثجچحخدذرزژسشصضطظعغفقکگلمنوهی";

    public static string Of(GameLanguage language) => language == GameLanguage.Persian ? Persian : English;
}
