namespace Ovanti.Tools.Simulation;

/// <summary>
/// The players the simulator plays as:
/// <list type="bullet">
/// <item>active: taps every store that is ready and buys whatever pays back soonest, all the time;</item>
/// <item>casual: plays as the active player for one minute every hour and leaves the game for the
/// rest of it, so what the managed stores earn comes as earnings while away, collected from the
/// welcome-back pop-up on the next visit;</item>
/// <item>idle: buys only stores and managers, and taps nothing once a manager runs a store (until then
/// it taps the newspaper stand, since a street with no manager earns nothing untapped).</item>
/// </list>
/// </summary>
public enum Strategy
{
    Active,
    Casual,
    Idle,
}
