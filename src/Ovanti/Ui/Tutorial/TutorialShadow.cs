namespace Ovanti.Ui.Tutorial;

/// <summary>How a tutorial step darkens the screen.</summary>
public enum TutorialShadow
{
    /// <summary>Nothing is darkened (the swipe prompt, where the whole street must be seen).</summary>
    None,

    /// <summary>Everything but a hole around the step's target is darkened, and only the hole takes the finger.</summary>
    Hole,

    /// <summary>The whole screen is dimmed behind the bubble.</summary>
    Full,
}
