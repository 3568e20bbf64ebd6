namespace Ovanti.Tools.Simulation;

/// <summary>The players the simulator plays as; what each does is in <see cref="Habits.Of"/>.</summary>
public enum Strategy
{
    Active,
    Casual,
    Idle,
}
