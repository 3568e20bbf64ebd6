namespace Ovanti.Platform.Services;

/// <summary>
/// What a commit changes in a slot's metadata besides its data. The game changes nothing there (no
/// description, cover image or played time), so the empty update is the only one; it keeps the commit
/// in the shape of a platform whose metadata can be updated.
/// </summary>
public sealed class SavedGameUpdate
{
    public static readonly SavedGameUpdate Empty = new();

    private SavedGameUpdate()
    {
    }
}
