/*
 * Converts positions and card names to the forms that SyncData carries, and positions back again.
 * Only the way back mirrors x, so a troop sent from x = 2 is read as x = -2, and a missing
 * position becomes the zero vector.
 */
namespace Piltor.Game.Battle.Sync;

public static class SyncExtensions
{
    public static SimpleVector3 ToSimpleVector3(this Vector3 vector) => new(vector.X, vector.Y, vector.Z);

    /// <summary>Mirrored, because each player sees the lane from their own side.</summary>
    public static Vector3 ToVector3(this SimpleVector3? simple) =>
        simple is null ? default : new(-simple.X, simple.Y, simple.Z);

    /// <summary>
    /// The names of the two enums differ, as with giant and Gohar, so the pairs are listed by hand;
    /// a card without an arm travels as None.
    /// </summary>
    public static SyncCharacterType ToSyncCharacterType(this CardName card) => card switch
    {
        CardName.barbarians => SyncCharacterType.Bijan,
        CardName.giant => SyncCharacterType.Gohar,
        CardName.mini_pekka => SyncCharacterType.Shahram,
        CardName.valkyrie => SyncCharacterType.Susan,
        CardName.Healer => SyncCharacterType.Kobra,
        CardName.archers => SyncCharacterType.Arash,
        CardName.Janitor => SyncCharacterType.Footman,
        CardName.Shepherd => SyncCharacterType.Shepherd,
        CardName.knight => SyncCharacterType.Hooshang,
        CardName.musketeer => SyncCharacterType.Hootan,
        CardName.Goat => SyncCharacterType.Goat,
        CardName.giant_skeleton => SyncCharacterType.Salar,
        CardName.goblin => SyncCharacterType.Golpari,
        CardName.pekka => SyncCharacterType.Ajdar,
        CardName.hog_rider => SyncCharacterType.Farmoon,
        _ => SyncCharacterType.None,
    };
}
