using Ovanti.Bonuses.Radio;

namespace Ovanti.Tools.Simulation;

/// <summary>
/// Radio ads as the player's habit: once the radio is on the street, whenever less air time is left
/// than the habit keeps, the player opens the radio room, watches an ad (the time an ad takes is the
/// player's: <see cref="AdSeconds"/>), and closes the room when the air time is enough.
/// </summary>
public sealed class RadioHabit(PlayerBot bot)
{
    /// <summary>What a real rewarded video takes of the player's time, the stand-in's own few seconds included.</summary>
    public const double AdSeconds = 30;

    /// <summary>Seconds until the air time falls to what the habit keeps (infinite for a player who watches none).</summary>
    public double SecondsUntilWanted()
    {
        var host = bot.Host;
        if (bot.Habits.RadioAirTimeSeconds <= 0 || host.Buttons.adsMenuCanvas is not { ActiveSelf: true })
            return double.PositiveInfinity;
        return Math.Max(0, AirTimeLeft(host) - bot.Habits.RadioAirTimeSeconds);
    }

    private static double AirTimeLeft(SimulationHost host)
    {
        var s = host.State;
        return RadioRules.CountDown(s.totalAdMultiplierTimespanEarned, s.dateAndTimeAdMultiplierTimerChecked, host.Host.Engine.Clock.Now).TotalSeconds;
    }

    public bool TryAct()
    {
        var host = bot.Host;
        var buttons = host.Buttons;
        double keep = bot.Habits.RadioAirTimeSeconds;
        if (keep <= 0 || buttons.adsMenuCanvas is not { ActiveSelf: true } || buttons.adMenuBtnScript is not { } watch)
            return false;
        bool wanted = AirTimeLeft(host) < keep;
        if (!buttons.AdsMenuIsOpen)
        {
            if (!wanted || bot.CloseOpenTab())
                return wanted;
            return buttons.radioBtnAnimator is { } radio && bot.PressControl(radio.SceneObject);
        }
        if (!wanted)
            return bot.PressKeyOnce(Platform.Key.Escape);
        if (watch.currentlyWatchingAd)
        {
            bot.Wait(1);
            return true;
        }
        if (watch.myBtnImg?.sprite != watch.buttonNormal)
        {
            bot.Wait(1);
            return true;
        }
        bool pressed = bot.PressControl(watch.SceneObject);
        bot.Wait(AdSeconds);
        bot.Log.AdsWatched++;
        return pressed;
    }
}
