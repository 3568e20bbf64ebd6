using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui.Buttons;

namespace Ovanti.Progression.Ledger;

/// <summary>
/// The ledger's buy-rate switch: pressed it shows its held face; lifted over it, it steps the buy
/// rate on (<see cref="Game.TouchBuyRateToggle"/>).
/// </summary>
public sealed class BuyRateSwitch : TouchButton
{
    public Image? switchImage;
    public Sprite? switchNormal;
    public Sprite? switchDepressed;

    public override void TouchDown() => Show(switchDepressed);

    public override void TouchLiftUp()
    {
        Show(switchNormal);
        if (!fingerIsOffButton)
            Game.staticGameScript!.TouchBuyRateToggle();
    }

    private void Show(Sprite? face)
    {
        if (switchImage is not null)
            switchImage.sprite = face;
    }
}
