using System.Reflection;
using System.Runtime.Serialization.Formatters.Binary;
using GamePlayerData = Ovanti.Core.PlayerData;

namespace Ovanti.Tests.Persistence.Peer;

/// <summary>
/// Writes and reads game records with the standard binary serializer, through the peer class. The
/// copy between the two classes goes member by member and keeps array objects as they are, so
/// sharing between members is what each side sees.
/// </summary>
public static class PeerSerializer
{
#pragma warning disable SYSLIB0011 // The old serializer is the peer these tests hold the save format against.
    private static BinaryFormatter NewFormatter() => new() { Binder = new PeerBinder() };

    public static byte[] Serialize(GamePlayerData record)
    {
        using var stream = new MemoryStream();
        NewFormatter().Serialize(stream, ToPeer(record));
        return stream.ToArray();
    }

    public static GamePlayerData Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return FromPeer((PlayerData)NewFormatter().Deserialize(stream));
    }
#pragma warning restore SYSLIB0011

    public static PlayerData ToPeer(GamePlayerData record) => Copy(record, new PlayerData());

    public static GamePlayerData FromPeer(PlayerData record) => Copy(record, new GamePlayerData());

    private static TTo Copy<TFrom, TTo>(TFrom from, TTo to)
        where TFrom : notnull
        where TTo : notnull
    {
        foreach (var field in typeof(TFrom).GetFields(BindingFlags.Public | BindingFlags.Instance))
            typeof(TTo).GetField(field.Name)!.SetValue(to, field.GetValue(from));
        return to;
    }
}
