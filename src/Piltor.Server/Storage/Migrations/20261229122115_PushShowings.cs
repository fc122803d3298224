/*
 * Gives the Players table the columns that Player.PushId and Player.PushShown are stored in; going
 * down drops both, and the values in them are lost.
 */
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Piltor.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class PushShowings : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<int>(
                name: "PushId",
                table: "Players",
                type: "INTEGER",
                nullable: true);

            // SQLite adds a NOT NULL column only with a default that is not null, so players
            // already stored start at 0, with a null PushId beside it.
            migrationBuilder.AddColumn<int>(
                name: "PushShown",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "PushId",
                table: "Players");

            migrationBuilder.DropColumn(
                name: "PushShown",
                table: "Players");
        }
    }
}
