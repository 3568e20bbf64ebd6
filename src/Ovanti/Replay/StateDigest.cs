using System.Security.Cryptography;
using Ovanti.Core;

namespace Ovanti.Replay;

/// <summary>
/// Digests of the game's state. The frame digest is cheap (the frame number, the money, the progress
/// counts, the tutorial's step and the camera) and is kept with every recorded frame, so a replay that
/// goes another way stops at the first frame that differs; the final digest is of the whole saved
/// record, printed at the end of a session and of its replay.
/// </summary>
public static class StateDigest
{
    public static uint Frame(GameHost host)
    {
        uint h = 2166136261;
        Add(ref h, host.Engine.Time.FrameCount);
        if (DataCenter.staticDataCenterScript is { } d)
        {
            Add(ref h, BitConverter.SingleToInt32Bits(d.playerCash));
            Add(ref h, d.playerCashTier);
            Add(ref h, BitConverter.SingleToInt32Bits(d.lifeTimeEarnings));
            Add(ref h, d.lifeTimeEarningsTier);
            Add(ref h, d.playerGems);
            Add(ref h, d.raisesGiven);
            Add(ref h, d.radioAdsPlaced);
            Add(ref h, d.currentTutorialPlayerIsOn);
        }
        if (host.Engine.MainCamera is { } camera)
            Add(ref h, BitConverter.SingleToInt32Bits(camera.SceneObject.Position.X));
        return h;
    }

    /// <summary>The first eight bytes of the SHA-256 of the record the game would save now, or of nothing before the street is built.</summary>
    public static ulong Final(GameHost host)
    {
        byte[] bytes = [];
        if (host.InMainScene && DataCenter.staticDataCenterScript is { } d)
        {
            d.LoadUpPlayerData();
            bytes = d.SerializeState();
        }
        return BitConverter.ToUInt64(SHA256.HashData(bytes), 0);
    }

    public static string Text(ulong digest) => digest.ToString("x16");

    private static void Add(ref uint h, int value)
    {
        for (int i = 0; i < 4; i++)
        {
            h ^= (byte)(value >> (8 * i));
            h *= 16777619;
        }
    }
}
