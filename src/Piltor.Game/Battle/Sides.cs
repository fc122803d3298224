namespace Piltor.Game.Battle;

public static class Sides
{
    extension(CharacterType side)
    {
        public CharacterType Other => side == CharacterType.Friend ? CharacterType.Enemy : CharacterType.Friend;

        /// <summary>Which way along x the side advances.</summary>
        public float Sign => side == CharacterType.Friend ? 1 : -1;

        public Direction Forward => side == CharacterType.Friend ? Direction.Right : Direction.Left;

        public SideColor Color => side == CharacterType.Friend ? SideColor.Blue : SideColor.Red;

        /// <summary>The colour of the side's bars.</summary>
        public Color Paint => Color.Hex(side == CharacterType.Friend ? 0x4DA3FF : 0xF2544F);
    }
}
