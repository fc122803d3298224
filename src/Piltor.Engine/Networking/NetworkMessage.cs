using System.Text;

namespace Piltor.Engine.Networking;

/// <summary>A message that writes itself to bytes and reads itself back, field by field, in one order.</summary>
public abstract class NetworkMessage
{
    public abstract void Serialize(NetworkWriter writer);

    public abstract void Deserialize(NetworkReader reader);
}

/// <summary>Little-endian fields; packed numbers take seven bits a byte, the lowest first.</summary>
public sealed class NetworkWriter(Stream stream)
{
    readonly BinaryWriter writer = new(stream, Encoding.UTF8, leaveOpen: true);

    public void Write(int value) => writer.Write(value);

    public void WritePackedUInt32(uint value) => writer.Write7BitEncodedInt((int)value);
}

public sealed class NetworkReader(Stream stream)
{
    readonly BinaryReader reader = new(stream, Encoding.UTF8, leaveOpen: true);

    public int ReadInt32() => reader.ReadInt32();

    public uint ReadPackedUInt32() => (uint)reader.Read7BitEncodedInt();
}
