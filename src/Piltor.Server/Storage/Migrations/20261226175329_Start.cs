/*
 * Creates the first tables of the SQLite database and their indexes, and drops them again when the
 * migration is reverted. Entity Framework runs migrations in the order of their ids and records
 * each one in the database, so an edit here does not reach a database that already has it; a
 * change of schema needs a new migration. Players comes before the tables whose foreign keys point
 * to it, and goes last in Down. Enums are stored as numbers, so reordering an enum's members would
 * change the meaning of existing rows.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Piltor.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class Start : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // InviterId is a plain number without a foreign key: the database does not check that
            // the player exists, and deleting a player leaves these rows in place.
            migrationBuilder.CreateTable(
                name: "PhoneInvitations",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    InviterId = table.Column<int>(type: "INTEGER", nullable: false),
                    Phone = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    // With Autoincrement, SQLite does not give the id of a deleted row to a new
                    // one, so an old id cannot come to mean another row. The same holds for the
                    // other tables here.
                    table.PrimaryKey("PK_PhoneInvitations", x => x.Id);
                });

            // Nullable columns stand for things that may not have happened or been given yet, such
            // as a name, a phone or a first turn of the wheel. Dates are stored as text in a
            // year-first format, so they also sort correctly as text.
            migrationBuilder.CreateTable(
                name: "Players",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    PasswordHash = table.Column<string>(type: "TEXT", nullable: false),
                    InvitationCode = table.Column<string>(type: "TEXT", nullable: false),
                    Created = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Name = table.Column<string>(type: "TEXT", nullable: true),
                    Phone = table.Column<string>(type: "TEXT", nullable: true),
                    Version = table.Column<int>(type: "INTEGER", nullable: false),
                    TutorialStatus = table.Column<int>(type: "INTEGER", nullable: false),
                    Coins = table.Column<int>(type: "INTEGER", nullable: false),
                    Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Experience = table.Column<int>(type: "INTEGER", nullable: false),
                    Wins = table.Column<int>(type: "INTEGER", nullable: false),
                    Trophy = table.Column<int>(type: "INTEGER", nullable: false),
                    HighestTrophy = table.Column<int>(type: "INTEGER", nullable: false),
                    SeasonTrophy = table.Column<int>(type: "INTEGER", nullable: false),
                    ChangeRank = table.Column<int>(type: "INTEGER", nullable: false),
                    WinChestCount = table.Column<int>(type: "INTEGER", nullable: false),
                    OpenedWinChestCount = table.Column<int>(type: "INTEGER", nullable: false),
                    Music = table.Column<bool>(type: "INTEGER", nullable: false),
                    Sfx = table.Column<bool>(type: "INTEGER", nullable: false),
                    Notifications = table.Column<bool>(type: "INTEGER", nullable: false),
                    LinkToMobile = table.Column<bool>(type: "INTEGER", nullable: false),
                    ReminderWin = table.Column<int>(type: "INTEGER", nullable: true),
                    InstallPrize = table.Column<bool>(type: "INTEGER", nullable: false),
                    IsInvited = table.Column<bool>(type: "INTEGER", nullable: false),
                    WheelTurned = table.Column<DateTime>(type: "TEXT", nullable: true),
                    WheelTurnedAfterVideo = table.Column<DateTime>(type: "TEXT", nullable: true),
                    ShareWindowStart = table.Column<DateTime>(type: "TEXT", nullable: true),
                    SharesInWindow = table.Column<int>(type: "INTEGER", nullable: false),
                    VideoWindowStart = table.Column<DateTime>(type: "TEXT", nullable: true),
                    VideosInWindow = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Players", x => x.Id);
                });

            // The content of a report is kept whole as JSON, so reports of different kinds share
            // one table and a new kind needs no new columns.
            migrationBuilder.CreateTable(
                name: "Reports",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Kind = table.Column<int>(type: "INTEGER", nullable: false),
                    Received = table.Column<DateTime>(type: "TEXT", nullable: false),
                    Json = table.Column<string>(type: "TEXT", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Reports", x => x.Id);
                });

            // Name is a number here, not text. Copies, level and place in the deck sit on one row
            // per player and card, which the unique index below enforces.
            migrationBuilder.CreateTable(
                name: "Cards",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    Name = table.Column<int>(type: "INTEGER", nullable: false),
                    Level = table.Column<int>(type: "INTEGER", nullable: false),
                    Copies = table.Column<int>(type: "INTEGER", nullable: false),
                    Usage = table.Column<int>(type: "INTEGER", nullable: false),
                    InDeck = table.Column<bool>(type: "INTEGER", nullable: false),
                    Position = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Cards", x => x.Id);
                    // Deleting a player deletes their cards too, and a card cannot be stored for a
                    // player who does not exist.
                    table.ForeignKey(
                        name: "FK_Cards_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // Started is nullable because a locked win chest has no start yet; Chest.IsReady
            // relies on that null to keep it closed. Source follows the order of ChestSource: 0 is
            // Win, 1 Free and 2 Crown.
            migrationBuilder.CreateTable(
                name: "Chests",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    PlayerId = table.Column<int>(type: "INTEGER", nullable: false),
                    Source = table.Column<int>(type: "INTEGER", nullable: false),
                    Type = table.Column<int>(type: "INTEGER", nullable: false),
                    ArenaLevel = table.Column<int>(type: "INTEGER", nullable: false),
                    Slot = table.Column<int>(type: "INTEGER", nullable: false),
                    Started = table.Column<DateTime>(type: "TEXT", nullable: true),
                    Hours = table.Column<float>(type: "REAL", nullable: false),
                    Halved = table.Column<bool>(type: "INTEGER", nullable: false),
                    Crowns = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Chests", x => x.Id);
                    // Chests go with their player, as cards do.
                    table.ForeignKey(
                        name: "FK_Chests_Players_PlayerId",
                        column: x => x.PlayerId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // ChestsClaimed belongs to the single invitation, so an inviter's progress is counted
            // separately for each friend.
            migrationBuilder.CreateTable(
                name: "Invitations",
                columns: table => new
                {
                    Id = table.Column<int>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    InviterId = table.Column<int>(type: "INTEGER", nullable: false),
                    InvitedId = table.Column<int>(type: "INTEGER", nullable: false),
                    ChestsClaimed = table.Column<int>(type: "INTEGER", nullable: false)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Invitations", x => x.Id);
                    // Only the invited player is a foreign key. Deleting that player removes the
                    // invitation, while deleting the inviter leaves it.
                    table.ForeignKey(
                        name: "FK_Invitations_Players_InvitedId",
                        column: x => x.InvitedId,
                        principalTable: "Players",
                        principalColumn: "Id",
                        onDelete: ReferentialAction.Cascade);
                });

            // One row per player and card: further copies must raise Copies, as a second row would
            // fail. Since PlayerId comes first, the index also serves loading a player's cards,
            // and no separate one is needed.
            migrationBuilder.CreateIndex(
                name: "IX_Cards_PlayerId_Name",
                table: "Cards",
                columns: new[] { "PlayerId", "Name" },
                unique: true);

            // Serves GameDb.Load, which fetches the chests of one player. It is not unique, as a
            // player can hold several.
            migrationBuilder.CreateIndex(
                name: "IX_Chests_PlayerId",
                table: "Chests",
                column: "PlayerId");

            // A player can be invited only once, whoever invites. This backs the IsInvited check
            // in EnterCode: a second row would fail on saving.
            migrationBuilder.CreateIndex(
                name: "IX_Invitations_InvitedId",
                table: "Invitations",
                column: "InvitedId",
                unique: true);

            // Serves the search for the invitations a player has sent, used for both the list and
            // the chest claim.
            migrationBuilder.CreateIndex(
                name: "IX_Invitations_InviterId",
                table: "Invitations",
                column: "InviterId");

            // Serves the phone list of one inviter and the count that decides on a prize.
            migrationBuilder.CreateIndex(
                name: "IX_PhoneInvitations_InviterId",
                table: "PhoneInvitations",
                column: "InviterId");

            // A number can be invited once in all, not once per inviter, which is the same rule
            // InvitePhone checks before adding.
            migrationBuilder.CreateIndex(
                name: "IX_PhoneInvitations_Phone",
                table: "PhoneInvitations",
                column: "Phone",
                unique: true);

            // A code must lead to one inviter: EnterCode looks it up with SingleOrDefault, which
            // throws on two matches. Creating a player with a code already in use fails.
            migrationBuilder.CreateIndex(
                name: "IX_Players_InvitationCode",
                table: "Players",
                column: "InvitationCode",
                unique: true);

            // SQLite treats nulls as different from each other in a unique index, so any number of
            // players may have no phone, but two cannot share one.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Phone",
                table: "Players",
                column: "Phone",
                unique: true);

            // Serves the leaderboard, which compares and sorts players by trophies. Ties are
            // common, so it is not unique.
            migrationBuilder.CreateIndex(
                name: "IX_Players_Trophy",
                table: "Players",
                column: "Trophy");

            // Lets reports of one kind be found without reading the whole table.
            migrationBuilder.CreateIndex(
                name: "IX_Reports_Kind",
                table: "Reports",
                column: "Kind");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            // Reverting deletes the stored data with the tables. The indexes need no step of their
            // own, because SQLite drops them with their table.
            migrationBuilder.DropTable(
                name: "Cards");

            migrationBuilder.DropTable(
                name: "Chests");

            migrationBuilder.DropTable(
                name: "Invitations");

            migrationBuilder.DropTable(
                name: "PhoneInvitations");

            migrationBuilder.DropTable(
                name: "Reports");

            // Last, because cards, chests and invitations refer to it.
            migrationBuilder.DropTable(
                name: "Players");
        }
    }
}
