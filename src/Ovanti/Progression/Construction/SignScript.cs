using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Ui;

namespace Ovanti.Progression.Construction;

/// <summary>
/// The FOR SALE sign of one store lot, shown while the store is not owned: "FOR SALE", the store's
/// name and its price. It is pressed like a button: it darkens while the finger is on it and buys
/// the store when the finger lifts, unless the finger has moved 4 % of the screen width first, so a
/// swipe along the street that starts on a sign buys nothing. The game's touch dispatch sends it the
/// finger's down, movement and lift (<see cref="Game.SignTouchDispatch"/>).
/// </summary>
public sealed class SignScript : Behaviour
{
    /// <summary>The sign's tint while pressed.</summary>
    public static readonly Color PressedColor = new(0.9f, 0.9f, 0.9f, 1);

    /// <summary>The sign's picture, tinted while pressed.</summary>
    public SpriteRenderer? signImage;

    /// <summary>The store shown once the lot is bought; hidden while the sign shows.</summary>
    public Building? signLinkedBuilding;

    /// <summary>The store's icon in its ledger row, locked until the store is built.</summary>
    public Image? ledgerIconToReplace;

    /// <summary>The store's own ledger icon, put into <see cref="ledgerIconToReplace"/> when construction ends.</summary>
    public Sprite? ledgerIconSprite;

    /// <summary>The words "FOR SALE".</summary>
    public Label? forSaleText;

    /// <summary>The store's name.</summary>
    public Label? storeNameText;

    /// <summary>The price of the store.</summary>
    public Label? signPriceText;

    /// <summary>The store's index, 0 to 10.</summary>
    public int storeNumber;

    /// <summary>No press is in progress, or the press was cancelled by dragging.</summary>
    public bool fingerIsOffButton = true;

    /// <summary>Screen position (pixels, z = 0) of the finger at touch down.</summary>
    public Vector3 startPos;

    /// <summary>The latest screen position while dragging.</summary>
    public Vector3 currentPos;

    /// <summary>Drag distance as a fraction of the screen width.</summary>
    public float touchMoveDistance;

    protected override void Start()
    {
        UpdateSignPriceText();
        fingerIsOffButton = true;
    }

    /// <summary>The price label: "FREE" on the newspaper stand, the cost in the cash form on every other store.</summary>
    public void UpdateSignPriceText()
    {
        if (signPriceText is null)
            return;
        var s = DataCenter.staticDataCenterScript!;
        if (storeNumber != 0)
            signPriceText.text = Game.staticGameScript!.FormatBigNumbersIntoCashString(s.buildingCosts[storeNumber], s.buildingCostTiers[storeNumber]);
        else if (Localizer.staticLocalizerScript!.stringTable_current is { Count: > Game.FreeRow } table)
            signPriceText.text = table[Game.FreeRow];
    }

    /// <summary>The finger went down on the sign: the press begins where it is, and the sign darkens.</summary>
    public void TouchDown()
    {
        var input = Engine.Input;
        if (input.TouchCount > 0)
            startPos = new Vector3(input.GetTouch(0).Position, 0);
        fingerIsOffButton = false;
        Tint(PressedColor);
    }

    /// <summary>The finger moves while down: 4 % of the screen width from its start cancels the press.</summary>
    public void DraggingFingerToCancel()
    {
        var input = Engine.Input;
        if (fingerIsOffButton || input.TouchCount == 0)
            return;
        currentPos = new Vector3(input.GetTouch(0).Position, 0);
        touchMoveDistance = Vector3.Distance(currentPos, startPos) / Engine.ScreenSize.X;
        if (!PurchaseRules.DragCancels(touchMoveDistance))
            return;
        fingerIsOffButton = true;
        Tint(Color.White);
    }

    /// <summary>
    /// The finger lifted after a press that was not cancelled: the sign brightens and the store is
    /// bought if it can be. The press is over, so the sign counts as not pressed again.
    /// </summary>
    public void TouchLiftUp()
    {
        if (fingerIsOffButton)
            return;
        fingerIsOffButton = true;
        Tint(Color.White);
        Game.staticGameScript!.TouchForSaleSign(this);
        touchMoveDistance = 0;
    }

    private void Tint(Color color)
    {
        if (signImage is not null)
            signImage.color = color;
    }
}
