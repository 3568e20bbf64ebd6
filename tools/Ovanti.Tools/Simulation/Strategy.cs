namespace Ovanti.Tools.Simulation;

/// <summary>
/// The players the simulator plays as:
/// <list type="bullet">
/// <item>active: taps every store that is ready and buys whatever pays back soonest, all the time;</item>
/// <item>casual: plays as the active player for one minute every hour; the rest of the hour the game
/// runs on with no input, so only managed stores earn;</item>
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
