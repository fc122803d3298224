namespace Piltor.Game.Commerce.Ads;

/// <summary>An action that asks the server for a prize, and credits it only once the server has.</summary>
public abstract class GrantAction : MyFsmStateAction
{
    protected Action<int> OnceGranted(Action<PlayerModel> credit) => answer =>
    {
        if (answer <= 0)
        {
            Send(Failed);
            return;
        }

        credit(ValueUtility.Player);
        ValueUtility.AnnouncePlayer();
        Send(Success);
    };
}

/// <summary>
/// Grants a video's pistachios, and counts the video, as the server does. It finishes without waiting for the answer.
/// </summary>
public sealed class IncreaseCoin : GrantAction
{
    public required Variable<int> CoinCount { get; init; }

    protected override void OnEnter() => Attempt(() =>
    {
        var count = CoinCount.Value;
        PlayerService.IncreaseCoin(count, OnceGranted(player =>
        {
            DailyVideos.Count(player);
            player.Coins += count;
        }));
        Finish();
    });
}

/// <summary>Grants a video's prize in gems, which the server counts against the day's videos as well.</summary>
public sealed class IncreaseGem : GrantAction
{
    public required Variable<int> GemCount { get; init; }

    protected override void OnEnter() => Attempt(() =>
    {
        var count = GemCount.Value;
        PlayerService.IncreaseGem(count, OnceGranted(player =>
        {
            DailyVideos.Count(player);
            player.AddGems(count);
        }));
    });
}
