using System.Runtime.Serialization;

namespace Ovanti.Tests.Persistence.Peer;

/// <summary>Maps the stream's class "PlayerData" to the peer record and back, and refuses every other type.</summary>
public sealed class PeerBinder : SerializationBinder
{
    public override Type BindToType(string assemblyName, string typeName) =>
        typeName == "PlayerData"
            ? typeof(PlayerData)
            : throw new SerializationException($"The peer reads no type {typeName}.");

    public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        typeName = serializedType == typeof(PlayerData) ? "PlayerData" : null;
    }
}
