namespace Ovanti.Platform.Services;

/// <summary>Hands a service's answers to the game once a frame, on the frame loop.</summary>
public sealed class GameServicesPump : Behaviour
{
    public IGameServices? gameServices;

    /// <summary>Adds a pump for a service to the running scene.</summary>
    public static GameServicesPump Attach(Engine engine, IGameServices services)
    {
        var pump = engine.CreateObject("Game Services").AddComponent<GameServicesPump>();
        pump.gameServices = services;
        return pump;
    }

    protected internal override void Update() => gameServices?.DeliverCallbacks();
}
