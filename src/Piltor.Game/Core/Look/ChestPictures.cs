/*
 * Loads a chest's sprite by a path built from kind and pose; Gold is spelled "golden", as in
 * "golden_open".
 */
namespace Piltor.Game.Core.Look;

public static class ChestPictures
{
    public static Sprite? Closed(ChestType kind) => Load(kind, "close");

    public static Sprite? Open(ChestType kind) => Load(kind, "open");

    static Sprite? Load(ChestType kind, string pose) => Resource.Load<Sprite>(
        $"{StaticValue.SprAddressChestImagePiltor}{(kind == ChestType.Gold ? "golden" : kind)}_{pose}");
}
