using System.Numerics;
using Ovanti.Core;
using Ovanti.Platform;

namespace Ovanti.Progression.Construction;

/// <summary>
/// The FOR SALE sign of one store lot, shown while the store is not owned. The scene wires its
/// labels and the store it gives way to; the game writes its words and price when the street is built.
/// </summary>
public sealed class SignScript : Behaviour
{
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
}
