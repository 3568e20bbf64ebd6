using Ovanti.Platform;

namespace Ovanti.Bonuses.MoneyRain;

/// <summary>A bill of the money rain: it falls under its body and goes back to the pool once below the room.</summary>
public sealed class MoneyRainRadioRoomPiece : Behaviour
{
    /// <summary>The depth below the top of the rain area at which a bill has left the room.</summary>
    public const float BottomOfRoom = -392f;

    public RectTransform? myRt;

    /// <summary>The manager that spawned it.</summary>
    public MoneyRainManager? moneyRainManager;

    protected override void Update()
    {
        if (myRt is not null && myRt.anchoredPosition.Y < BottomOfRoom)
            SceneObject.SetActive(false);
    }
}
