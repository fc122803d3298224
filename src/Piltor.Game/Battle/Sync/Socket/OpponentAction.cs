/*
 * Carries a card and its tile over the network as three integers, read back in the order in which
 * they were written.
 */
using Piltor.Engine.Networking;

namespace Piltor.Game.Battle.Sync.Socket;

/// <summary>A card that the opponent put on a tile.</summary>
public sealed class OpponentAction : NetworkMessage
{
    public CardName characterName;
    public int tileNum;
    public int tileRowNum;

    public override void Serialize(NetworkWriter writer)
    {
        // Deserialize must mirror this order and these encodings, since no field names are
        // written; a change here needs the same change there.
        writer.Write((int)characterName);
        writer.WritePackedUInt32((uint)tileNum);
        writer.WritePackedUInt32((uint)tileRowNum);
    }

    public override void Deserialize(NetworkReader reader)
    {
        characterName = (CardName)reader.ReadInt32();
        tileNum = (int)reader.ReadPackedUInt32();
        tileRowNum = (int)reader.ReadPackedUInt32();
    }
}
