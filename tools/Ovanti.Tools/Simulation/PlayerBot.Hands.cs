using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// The player's hands for what takes more than one press: a press on a card or row in a scrolling
/// list (the list turned with the wheel until it shows), and the presses of a purchase through menus
/// and pop-ups (the per diem, a booster, a home, the status cards), each followed by the player's
/// reaction time played out in frames before the next.
/// </summary>
public sealed partial class PlayerBot
{
    /// <summary>Seconds the player waits at most for a menu or pop-up to open before giving up.</summary>
    public const double LongestOpening = 5;

    /// <summary>A press on a control in a scrolling list, brought into view first; false when it cannot be.</summary>
    public bool PressInList(SceneObject control)
    {
        if (!control.ActiveInHierarchy || !Host.ScrollIntoView(control))
            return false;
        Host.Press(control);
        return true;
    }

    /// <summary>A press (in a list, scrolled to), then the player's reaction and <paramref name="finding"/> seconds played out; false when the control cannot be pressed.</summary>
    public bool PressNow(SceneObject control, double finding = 0)
    {
        if (!PressInList(control))
            return false;
        PlayFor(Reaction() + finding);
        return true;
    }

    /// <summary>A key pressed, then the player's reaction played out.</summary>
    public void PressKeyNow(Key key)
    {
        Host.PressKey(key);
        PlayFor(Reaction());
    }

    /// <summary>Frames run for so many seconds while the player's hands are busy.</summary>
    public void PlayFor(double seconds)
    {
        double until = Host.Seconds + seconds;
        while (Host.Seconds < until)
            Host.Step();
    }

    /// <summary>Frames run until the condition holds, for <see cref="LongestOpening"/> at most; whether it holds.</summary>
    public bool PlayUntil(Func<bool> condition)
    {
        double until = Host.Seconds + LongestOpening;
        while (!condition() && Host.Seconds < until)
            Host.Step();
        return condition();
    }

    /// <summary>The tab open, any other closed first, each press followed by the reaction; false when the tab cannot be opened.</summary>
    public bool OpenTabNow(int tab)
    {
        var toggle = Game.uiTabTogglesArray[tab];
        if (toggle.IsOn)
            return true;
        for (int t = 0; t < Game.TabCount; t++)
            if (Game.uiTabTogglesArray[t] is { IsOn: true, interactable: true } open)
                PressNow(open.SceneObject);
        if (!toggle.interactable || !toggle.SceneObject.ActiveInHierarchy)
            return false;
        PressNow(toggle.SceneObject);
        return toggle.IsOn;
    }

    /// <summary>The tab closed with a press on it, if it is open.</summary>
    public void CloseTabNow(int tab)
    {
        if (Game.uiTabTogglesArray[tab] is { IsOn: true, interactable: true } open)
            PressNow(open.SceneObject);
    }
}
