/*
 * Draws many random letters per language and compares the set with that language's
 * manager-initials alphabet, so both a missing letter and a foreign one fail.
 */
using Ovanti.Core;
using Ovanti.Progression.Managers;
using Ovanti.Tests.Ui;
using Ovanti.Ui;

namespace Ovanti.Tests.Core;

public sealed class GameNamesTests : IDisposable
{
    private readonly LocalizerFixture scene = new(GameLanguage.English);

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(GameLanguage.English, ManagerInitials.English, 26)]
    [InlineData(GameLanguage.Persian, ManagerInitials.Persian, 32)]
    public void Random_initials_come_from_the_whole_alphabet_of_the_language(GameLanguage language, string alphabet, int letters)
    {
        Assert.Equal(letters, alphabet.Distinct().Count());
        // With 32 letters, 3000 even draws give about 94 per letter, so a missed letter is
        // practically impossible.
        var drawn = Enumerable.Range(0, 3000).Select(_ => scene.game.FetchRandomLetter(language)).ToHashSet();
        Assert.Equal(alphabet.Select(c => c.ToString()).ToHashSet(), drawn);
    }
}
