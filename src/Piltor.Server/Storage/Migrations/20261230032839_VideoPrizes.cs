using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Piltor.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class VideoPrizes : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.AddColumn<int>(
                name: "GoldToDouble",
                table: "Players",
                type: "INTEGER",
                nullable: false,
                defaultValue: 0);

            // The counters held so far were the game's, by its clock; the server's own begin afresh.
            migrationBuilder.Sql("UPDATE \"Players\" SET \"VideoWindowStart\" = NULL, \"VideosInWindow\" = 0");
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropColumn(
                name: "GoldToDouble",
                table: "Players");
        }
    }
}
