using System.Collections;
using System.Numerics;
using Ovanti.Platform;
using Ovanti.Progression.Construction;
using Ovanti.Ui;

namespace Ovanti.Core;

/// <summary>
/// Buying a lot and building its store: the finger on the FOR SALE signs, the purchase with its
/// guards, and the one-second construction under a dust cloud.
/// </summary>
public sealed partial class Game
{
    /// <summary>The tag of every FOR SALE sign's touch area.</summary>
    public const string SignTag = "ForSaleSign";

    /// <summary>The string table row of the newspaper stand's price, "FREE".</summary>
    public const int FreeRow = 88;

    /// <summary>The string table row of the signs' "FOR SALE".</summary>
    public const int ForSaleRow = 89;

    /// <summary>The string table row of the first store's name; the others follow in store order.</summary>
    public const int FirstStoreNameRow = 95;

    /// <summary>The animator state of the construction cloud's puffs.</summary>
    public const string ConstructionCloudState = "Build";

    /// <summary>The FOR SALE signs; the index is the store number.</summary>
    public SignScript[] forSaleSigns = [];

    /// <summary>Per store: under construction.</summary>
    public bool[] currentlyConstructingBuilding = new bool[11];

    /// <summary>The sparkle over the bank, shown while the bank is owned and the camera rests at its lot.</summary>
    public SceneObject? bankTwinkleParticleSystem;

    /// <summary>The dust clouds of construction.</summary>
    public ObjectPooler? constructionAnimationPool;

    /// <summary>Counts the home purchases of this session: a construction begun before one stops where it stands.</summary>
    public int constructionRound;

    /// <summary>Every construction under way stops: a home purchase has sold its store back.</summary>
    public void CancelConstructions()
    {
        constructionRound++;
        Array.Clear(currentlyConstructingBuilding);
    }

    /// <summary>The sign the finger went down on, until it lifts.</summary>
    private SignScript? pressedSign;

    /// <summary>
    /// The store names of the build's language into <see cref="storeNamesCurrent"/> and onto the
    /// signs, with their "FOR SALE"; done once when the language is applied at start-up.
    /// </summary>
    public void WriteStoreNamesAndSignWords(IReadOnlyList<string> table)
    {
        if (table.Count <= FirstStoreNameRow + storeNamesCurrent.Length - 1)
            return;
        for (int i = 0; i < storeNamesCurrent.Length; i++)
            storeNamesCurrent[i] = table[FirstStoreNameRow + i];
        foreach (var sign in forSaleSigns)
        {
            if (sign.forSaleText is not null)
                sign.forSaleText.text = table[ForSaleRow];
            if (sign.storeNameText is not null)
                sign.storeNameText.text = storeNamesCurrent[sign.storeNumber];
        }
    }

    /// <summary>
    /// Sends the first finger to the FOR SALE sign it went down on, as a sign's own touch events
    /// would: the down, each movement, and the lift. The lift is checked as a movement first, so a
    /// drag whose last stretch and lift fall in one frame still cancels. A finger that goes down
    /// on the interface, or before the street is built, presses no sign.
    /// </summary>
    public void SignTouchDispatch()
    {
        var input = Engine.Input;
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pressedSign = SignAt(touch.Position);
                pressedSign?.TouchDown();
                break;
            case TouchPhase.Moved:
                pressedSign?.DraggingFingerToCancel();
                break;
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                var sign = pressedSign;
                pressedSign = null;
                sign?.DraggingFingerToCancel();
                sign?.TouchLiftUp();
                break;
        }
    }

    private SignScript? SignAt(Vector2 screen)
    {
        var camera = Engine.MainCamera;
        if (!gameHasLoaded || camera is null || Engine.EventSystem.RaycastAt(screen) is not null)
            return null;
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        var hit = Engine.Physics.OverlapPoint(new Vector2(world.X, world.Y));
        return hit is not null && hit.Tag == SignTag ? hit.GetComponent<SignScript>() : null;
    }

    /// <summary>
    /// Buys the sign's store: refused while saving or loading, with a menu, the settings, gem or
    /// radio menu open, for a lot already bought, or when the cash does not pay the cost (then
    /// nothing at all happens, not even a sound), or while a tutorial step points elsewhere. Under a
    /// tutorial lock the press is held and made when the lock ends. Otherwise the construction sound plays, the sign goes, the construction
    /// starts, the cost is paid and the store is owned.
    /// </summary>
    public void TouchForSaleSign(SignScript forSaleSignClicked)
    {
        var s = State;
        int n = forSaleSignClicked.storeNumber;
        signHeldForLock = null;
        bool heldByTutorial = false;
        TutorialHoldsSign(n, ref heldByTutorial);
        if (heldByTutorial)
            return;
        if (tutorialLockActive && !OtherPurchaseBlock() && !s.buildingHasBeenPurchased[n] && !currentlyConstructingBuilding[n])
        {
            signHeldForLock = (forSaleSignClicked, Time.TimeAsDouble);
            return;
        }
        if (PurchaseBlocked() || s.buildingHasBeenPurchased[n] || currentlyConstructingBuilding[n])
            return;
        if (!PurchaseRules.CanAfford(s.buildingCosts[n], s.buildingCostTiers[n], s.playerCash, s.playerCashTier))
            return;
        PlayEffect(Audio.staticAudioCenterScript!.constructionSound);
        forSaleSignClicked.SceneObject.SetActive(false);
        StartSequence(ConstructBuildingCo(forSaleSignClicked));
        SubtractCash(s.buildingCosts[n], s.buildingCostTiers[n]);
        s.buildingHasBeenPurchased[n] = true;
        s.numberOfStoresCurrentlyOwned++;
        WithdrawSpentPriceCutCards();
        if (n == BankStore)
            bankTwinkleParticleSystem?.SetActive(true);
        if (!s.playerOwnsAHome)
            CheckIfForSaleSignTriggersTutorial(forSaleSignClicked);
    }

    private bool PurchaseBlocked() => tutorialLockActive || OtherPurchaseBlock();

    private bool OtherPurchaseBlock()
    {
        var s = State;
        return s.currentlySaving || s.currentlyLoading
            || tabMenuBackground is { ActiveInHierarchy: true }
            || ButtonManager.staticButtonManagerScript!.settingsGemOrAdMenuIsOpen;
    }

    /// <summary>Set <paramref name="held"/> while a tutorial step keeps the sign of <paramref name="store"/> from being bought (the tutorial).</summary>
    partial void TutorialHoldsSign(int store, ref bool held);

    /// <summary>A press on a sign that came while a tutorial step's short lock held the input, and when.</summary>
    private (SignScript sign, double at)? signHeldForLock;

    /// <summary>A held sign press is made once the lock lets go, unless the player waited longer than this.</summary>
    public const float SignHoldSeconds = 3f;

    /// <summary>
    /// Once a frame: a sign pressed during a tutorial lock (the lock that keeps a step from being
    /// skipped by a double tap) is not lost; the purchase is made as soon as the lock ends.
    /// </summary>
    private void TouchSignHeldForLock()
    {
        if (signHeldForLock is not { } held || tutorialLockActive)
            return;
        signHeldForLock = null;
        if (Time.TimeAsDouble - held.at <= SignHoldSeconds && held.sign.SceneObject.ActiveInHierarchy)
            TouchForSaleSign(held.sign);
    }

    /// <summary>
    /// The construction of the sign's store: a dust cloud over the lot; half-way the store (with
    /// its lit interior, except the newspaper stand) stands in it; at the end the cloud goes, the
    /// ledger row shows the store's icon, and a manager hired before the purchase starts the store
    /// collecting by itself.
    /// </summary>
    public IEnumerator ConstructBuildingCo(SignScript forSaleSignScript)
    {
        var b = forSaleSignScript.signLinkedBuilding!;
        int n = b.storeNumber;
        int round = constructionRound;
        currentlyConstructingBuilding[n] = true;
        var cloud = constructionAnimationPool!.GetPooledObject();
        cloud.Position = forSaleSignScript.SceneObject.Position + new Vector3(0, PurchaseRules.CloudRise, 0);
        cloud.SetActive(true);
        cloud.GetComponent<Animator>()?.Play(ConstructionCloudState, -1, 0);
        yield return Wait.Seconds(PurchaseRules.ConstructionHalfSeconds);
        if (round != constructionRound)
        {
            cloud.SetActive(false);
            yield break;
        }
        if (n > 0)
            b.myInterior?.SetActive(true);
        b.SceneObject.SetActive(true);
        b.InitializeStore();
        yield return Wait.Seconds(PurchaseRules.ConstructionHalfSeconds);
        cloud.SetActive(false);
        if (round != constructionRound)
            yield break;
        ReplaceLedgerIcon(forSaleSignScript);
        currentlyConstructingBuilding[n] = false;
        StartManagerOfBuiltStore(n);
    }

    /// <summary>
    /// The store's own icon in its ledger row, in place of the padlock. The ledger wires the sign's
    /// <see cref="SignScript.ledgerIconToReplace"/> and <see cref="SignScript.ledgerIconSprite"/>;
    /// called when construction ends and, for every owned store, when the street is built.
    /// </summary>
    public void ReplaceLedgerIcon(SignScript sign)
    {
        if (sign.ledgerIconToReplace is not null)
            sign.ledgerIconToReplace.sprite = sign.ledgerIconSprite;
    }
}
