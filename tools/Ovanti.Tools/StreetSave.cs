using System.Numerics;
using Ovanti.Config;
using Ovanti.Core;
using Ovanti.Platform;
using Ovanti.Scene;
using Ovanti.Street;

namespace Ovanti.Tools;

/// <summary>
/// Writes a returning player's street into a data folder, so the game opens it with
/// <c>--data-dir</c>: the first stores owned, the camera resting at a chosen lot, some cash, and
/// the street open to drags and lot changes. Lot −1 is the home lot: the street then belongs to a
/// player who owns a home. Used to look at later lots in the window.
/// </summary>
public static class StreetSave
{
    public static void Write(string folder, int ownedStores, int lot, float cash, int cashTier, IClock clock)
    {
        if (ownedStores is < 1 or > StoreBalance.StoreCount)
            throw new ArgumentOutOfRangeException(nameof(ownedStores), ownedStores, "between 1 and 11 stores");
        if (lot is < StreetLots.HomeLot or > StreetLots.LastLot)
            throw new ArgumentOutOfRangeException(nameof(lot), lot, "the home lot (−1) or a store lot, 0 to 10");
        Directory.CreateDirectory(folder);
        var engine = new Engine(clock, 1, new AppInfo(folder, "street-save", new RecordingUrlOpener()), GameScreen.Size);
        var d = engine.CreateObject("DataCenter").AddComponent<DataCenter>();
        StartingState.Apply(d);
        d.SetBeginingOfGameValues();
        d.SetNewGameValues();
        d.buildingTapRestricted = false;
        d.movingIsUnlocked = true;
        d.swipingIsUnlocked = true;
        d.tutorialIsFinished = true;
        d.tutorialObjectsNeedToSpawn = false;
        for (int s = 0; s < ownedStores; s++)
            d.buildingHasBeenPurchased[s] = true;
        d.numberOfStoresCurrentlyOwned = ownedStores;
        d.playerCash = cash;
        d.playerCashTier = cashTier;
        d.playerOwnsAHome = lot == StreetLots.HomeLot;
        d.playerOwnsOrOwnedHome[d.currentPrestigeHomeOwned] = d.playerOwnsAHome;
        d.mainCameraCurrentHomePosition = d.playerOwnsAHome ? StreetLots.HomeCameraRest : new Vector3(StreetLayout.LotX(lot), 0, StreetLayout.CameraZ);
        d.foregroundBuildingsCurrentHomePosition = d.playerOwnsAHome ? StreetLots.HomeForegroundRest : new Vector3(lot * StreetLayout.ForegroundLotSpacing, 0, 0);
        d.mainCameraCurrentOrthographicSize = d.playerOwnsAHome ? CameraZoom.HomeSize : CameraZoom.StreetSize;
        d.SaveLocal();
        if (d.lastSaveFailed)
            throw new IOException($"could not write the street's save into {folder}");
    }
}
