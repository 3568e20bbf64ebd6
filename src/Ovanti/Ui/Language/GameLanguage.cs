namespace Ovanti.Ui.Language;

/// <summary>The language of a build; fixed while the game runs.</summary>
public enum GameLanguage
{
    English = 0,
    Persian = 1,
}
