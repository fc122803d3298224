namespace Piltor.Server.Storage;

/// <summary>An account. Like every stored time, its times are in UTC.</summary>
[Index(nameof(Phone), IsUnique = true)]
[Index(nameof(InvitationCode), IsUnique = true)]
[Index(nameof(Trophy))]
sealed class Player
{
    public int Id { get; set; }
    public required string PasswordHash { get; set; }
    public required string InvitationCode { get; set; }
    public DateTime Created { get; set; }
    public string? Name { get; set; }
    public string? Phone { get; set; }
    public int Version { get; set; }

    public TutorialStatus TutorialStatus { get; set; }
    public int Coins { get; set; }
    public int Level { get; set; } = 1;
    public int Experience { get; set; }
    public int Wins { get; set; }
    public int Trophy { get; set; }
    public int HighestTrophy { get; set; }
    public int SeasonTrophy { get; set; }
    public int ChangeRank { get; set; }
    public int WinChestCount { get; set; }
    public int OpenedWinChestCount { get; set; }

    public bool Music { get; set; } = true;
    public bool Sfx { get; set; } = true;
    public bool Notifications { get; set; } = true;
    public bool LinkToMobile { get; set; }

    /// <summary>The win at which to ask for a rating; none once the player has said never.</summary>
    public int? ReminderWin { get; set; }
    public bool InstallPrize { get; set; }
    public bool IsInvited { get; set; }
    public DateTime? WheelTurned { get; set; }
    public DateTime? WheelTurnedAfterVideo { get; set; }
    public DateTime? ShareWindowStart { get; set; }
    public int SharesInWindow { get; set; }

    /// <summary>The push message last shown over the menu, and how many visits it was shown at.</summary>
    public int? PushId { get; set; }
    public int PushShown { get; set; }

    /// <summary>The first of the rewarded videos paid in the last day's window, and how many were.</summary>
    public DateTime? VideoWindowStart { get; set; }
    public int VideosInWindow { get; set; }

    /// <summary>The pistachios of the last battle, until a video has doubled them.</summary>
    public int GoldToDouble { get; set; }

    public List<OwnedCard> Cards { get; } = [];
    public List<Chest> Chests { get; } = [];

    /// <summary>Adds pistachios, or takes them. A balance never goes below zero.</summary>
    public void Pay(long coins)
    {
        Refusal.Unless(Coins + coins is >= 0 and <= int.MaxValue);
        Coins += (int)coins;
    }

    public void GiveCopies(CardName name, int copies)
    {
        var card = Cards.Find(owned => owned.Name == name);
        if (card is null)
            Cards.Add(card = new() { Name = name, Position = Cards.Count });
        card.Copies += copies;
    }
}

[Index(nameof(PlayerId), nameof(Name), IsUnique = true)]
sealed class OwnedCard
{
    public int Id { get; set; }
    public int PlayerId { get; set; }
    public CardName Name { get; set; }
    public int Level { get; set; } = 1;

    /// <summary>Copies collected towards the next level.</summary>
    public int Copies { get; set; }
    public int Usage { get; set; }
    public bool InDeck { get; set; }
    public int Position { get; set; }
}
