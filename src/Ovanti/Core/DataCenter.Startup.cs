namespace Ovanti.Core;

/// <summary>
/// What the state controller does when the main scene starts. Until the saved game is read back at
/// start-up and the tutorial leads a new player in, every launch opens a new street: the first-start
/// and new-game values, with the first store owned and taps allowed at once.
/// </summary>
public sealed partial class DataCenter
{
    protected override void Start()
    {
        localizerScript?.Initialize();
        SetBeginingOfGameValues();
        SetNewGameValues();
        buildingTapRestricted = false;
        if (gameScript is null)
            return;
        gameScript.tutorialLockActive = false;
        gameScript.SetupGameWorldFromLoad();
    }
}
