using Ovanti.Ui.Language;

namespace Ovanti.Replay;

/// <summary>
/// What a recorded session began from: the build's version, the random seed, the language, how the
/// game was started, the clock's first reading and the files of the data folder (the save, its
/// backup and the cloud slots), so that a replay starts the same game in a folder of its own.
/// </summary>
public sealed record SessionStart(string Version, int Seed, GameLanguage Language, bool StartAtLoadingScene,
    bool FailingAds, DateTime Clock, IReadOnlyList<SessionFile> Files);
