/*
 * Adds the table that records payments, with an index that keeps each purchase token to a single
 * row per channel. It stands apart from the other tables, so reverting it only drops this one,
 * along with the payment records in it.
 */
using System;
using Microsoft.EntityFrameworkCore.Migrations;

#nullable disable

namespace Piltor.Server.Storage.Migrations
{
    /// <inheritdoc />
    public partial class Payments : Migration
    {
        /// <inheritdoc />
        protected override void Up(MigrationBuilder migrationBuilder)
        {
            // PayerId, GrantedTo and Granted may be null, so a payment can be stored before it is
            // granted or its payer is known. Neither player column is a foreign key, so payments
            // outlast a deleted player.
            migrationBuilder.CreateTable(
                name: "Payments",
                columns: table => new
                {
                    Id = table.Column<long>(type: "INTEGER", nullable: false)
                        .Annotation("Sqlite:Autoincrement", true),
                    Channel = table.Column<int>(type: "INTEGER", nullable: false),
                    Token = table.Column<string>(type: "TEXT", nullable: false),
                    Sku = table.Column<string>(type: "TEXT", nullable: false),
                    PayerId = table.Column<int>(type: "INTEGER", nullable: true),
                    State = table.Column<int>(type: "INTEGER", nullable: false),
                    Created = table.Column<DateTime>(type: "TEXT", nullable: false),
                    GrantedTo = table.Column<int>(type: "INTEGER", nullable: true),
                    Granted = table.Column<DateTime>(type: "TEXT", nullable: true)
                },
                constraints: table =>
                {
                    table.PrimaryKey("PK_Payments", x => x.Id);
                });

            // The same token may appear in two channels, but storing it twice in one fails.
            migrationBuilder.CreateIndex(
                name: "IX_Payments_Channel_Token",
                table: "Payments",
                columns: new[] { "Channel", "Token" },
                unique: true);
        }

        /// <inheritdoc />
        protected override void Down(MigrationBuilder migrationBuilder)
        {
            migrationBuilder.DropTable(
                name: "Payments");
        }
    }
}
