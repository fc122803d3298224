/*
 * Checks the arguments, loads the game's data and prints the table that was asked for, or all
 * three by default.
 */
using Piltor.Balance;
using Piltor.Server.Data;

// Stays 20 unless a second argument replaces it with a number above zero.
var rounds = 20;
if (args is not ([] or ["starter" or "decks" or "alone" or "all", ..])
    || args is [_, var count, ..] && !(int.TryParse(count, out rounds) && rounds > 0))
{
    Console.Error.WriteLine("usage: Piltor.Balance [starter|decks|alone|all] [battles for each line]");
    return 2;
}

var tournament = new Tournament(GameData.Load(Path.Combine(AppContext.BaseDirectory, "data")), rounds);
var table = args.FirstOrDefault("all");
if (table is "starter" or "all")
    tournament.StarterDeck();
if (table is "decks" or "all")
    tournament.CardsInDecks();
if (table is "alone" or "all")
    tournament.CardsAlone();
return 0;
