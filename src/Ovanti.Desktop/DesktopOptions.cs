using Ovanti.Ui;
using Ovanti.Ui.Language;

namespace Ovanti.Desktop;

/// <summary>How the desktop game was asked to run, from its command line.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    /// <summary>The data folder given with --data-dir (absolute), or null for the per-user default.</summary>
    public string? DataDirectory { get; init; }

    public GameLanguage Language { get; init; } = GameLanguage.English;

    public int WindowWidth { get; init; } = DefaultWindowWidth;

    public int WindowHeight { get; init; } = DefaultWindowHeight;

    /// <summary>True when --window was given, so the size overrides a remembered one.</summary>
    public bool WindowSizeGiven { get; init; }

    public bool Fullscreen { get; init; }

    /// <summary>The interface scale given with --ui-scale for this run, or null for the player's setting.</summary>
    public int? InterfaceScalePercent { get; init; }

    public bool Headless { get; init; }

    /// <summary>Frames to run before exiting, or null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Absolute path of the PNG to save after the last frame.</summary>
    public string? Screenshot { get; init; }

    public int? Seed { get; init; }

    /// <summary>True when --failing-ads was given: the stand-in radio ads break off part-way.</summary>
    public bool FailingAds { get; init; }

    /// <summary>The file (absolute) to record the session into, or null.</summary>
    public string? Record { get; init; }

    /// <summary>The recording (absolute) to play back instead of playing, or null.</summary>
    public string? Replay { get; init; }

    /// <summary>The string table page to draw instead of playing, or null.</summary>
    public int? StringTablePage { get; init; }
}
