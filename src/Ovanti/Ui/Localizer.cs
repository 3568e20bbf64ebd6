using Ovanti.Platform;

namespace Ovanti.Ui;

/// <summary>
/// Holds the language of the build, its string tables and tier words, and lays the interface out for it.
/// </summary>
public sealed partial class Localizer : Behaviour
{
    [ThreadStatic]
    public static Localizer? staticLocalizerScript;

    /// <summary>The build's language, set with the layout (or by the desktop's --lang option).</summary>
    public GameLanguage gameLanguage = GameLanguage.English;

    /// <summary>The tier words in use: entry n − 1 is the word of tier n.</summary>
    public string[] currentNumberTierStringList = TierWords.English.ToArray();

    protected override void Awake()
    {
        staticLocalizerScript ??= this;
    }
}
