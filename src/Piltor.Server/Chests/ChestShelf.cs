namespace Piltor.Server.Chests;

/// <summary>The closed chests of the caller: how they come, and how the game sees them.</summary>
static class ChestShelf
{
    public const int CrownsToOpen = 10;
    const int WinSlots = 4;

    extension(Visit visit)
    {
        public Chest CrownChest => visit.Chests(ChestSource.Crown).Single();

        public IEnumerable<Chest> Chests(ChestSource source) =>
            visit.Player.Chests.Where(chest => chest.Source == source).OrderBy(chest => chest.Slot);

        public Chest OwnChest(ChestSource source, long id) =>
            visit.Chests(source).FirstOrDefault(chest => chest.Id == id) ?? throw Refusal.NotYours;

        /// <summary>None when every slot is taken.</summary>
        public Chest? GrantWinChest()
        {
            var taken = visit.Chests(ChestSource.Win).Select(chest => chest.Slot);
            if (Enumerable.Range(0, WinSlots).Except(taken).ToList() is not [var slot, ..])
                return null;

            var cycle = visit.Data.Rules.WinChestCycle;
            var chest = Grant(visit, ChestSource.Win, cycle[visit.Player.WinChestCount++ % cycle.Count], slot);
            chest.Started = null;
            return chest;
        }

        /// <summary>
        /// Free chests come two at a time, the second after one more wait than the first. The game shows a pair as
        /// waiting from now, so a new pair comes only when the last is gone.
        /// </summary>
        public void GrantFreeChests(int firstWaits)
        {
            for (var slot = 0; slot < 2; slot++)
                Grant(visit, ChestSource.Free, ChestType.Free, slot).Hours *= firstWaits + slot;
        }

        public Chest GrantCrownChest() => Grant(visit, ChestSource.Crown, ChestType.Crown, slot: 0);

        public WinChestModel AsWinChest(Chest chest) => new(
            chest.Id, chest.Slot, Closed(visit, chest), visit.ToGameTime(chest.Started), chest.Hours,
                chest.Started is not null);

        public FreeChestModel AsFreeChest(Chest chest) =>
            new(chest.Id, Closed(visit, chest), visit.ToGameTime(chest.Started), (int)chest.Hours);

        public CrownChestModel AsCrownChest(Chest chest) =>
            new(chest.Id, Closed(visit, chest), visit.ToGameTime(chest.Started), (int)chest.Hours, chest.Crowns,
                CrownsToOpen);
    }

    static ChestModel Closed(Visit visit, Chest chest) => new(chest.Id, visit.Data.Chest(chest.ArenaLevel, chest.Type));

    static Chest Grant(Visit visit, ChestSource source, ChestType type, int slot)
    {
        var chest = new Chest
        {
            Source = source,
            Type = type,
            Slot = slot,
            ArenaLevel = visit.ArenaLevel,
            Started = visit.Now,
            Hours = visit.Data.Chest(visit.ArenaLevel, type).Duration,
        };
        visit.Player.Chests.Add(chest);
        return chest;
    }
}
