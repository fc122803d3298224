namespace Piltor.Server.Storage;

/// <summary>
/// After changing what is stored, add a migration:
/// <c>Migrating=true dotnet ef migrations add NAME --project src/Piltor.Server --output-dir Storage/Migrations</c>
/// </summary>
sealed class GameDb(DbContextOptions<GameDb> options) : DbContext(options)
{
    /// <summary>For the migration tool.</summary>
    public GameDb() : this(new DbContextOptionsBuilder<GameDb>().UseSqlite().Options) { }

    public DbSet<Player> Players => Set<Player>();

    public DbSet<OwnedCard> Cards => Set<OwnedCard>();

    public DbSet<Chest> Chests => Set<Chest>();

    public DbSet<Invitation> Invitations => Set<Invitation>();

    public DbSet<PhoneInvitation> PhoneInvitations => Set<PhoneInvitation>();

    public DbSet<Report> Reports => Set<Report>();

    public DbSet<Payment> Payments => Set<Payment>();

    public DbSet<ChatMessage> ChatMessages => Set<ChatMessage>();

    public Player? Load(int playerId) => Players
        .Include(player => player.Cards)
        .Include(player => player.Chests)
        .AsSplitQuery()
        .SingleOrDefault(player => player.Id == playerId);
}
