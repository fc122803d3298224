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

/// <summary>Grants a video's pistachios, and counts the video. It finishes without waiting for the answer.</summary>
public sealed class IncreaseCoin : GrantAction
{
    public required Variable<int> CoinCount { get; init; }

    protected override void OnEnter() => Attempt(() =>
    {
        var count = CoinCount.Value;
        PlayerService.IncreaseCoin(count, OnceGranted(player =>
        {
            DailyVideos.Count();
            player.Coins += count;
        }));
        Finish();
    });
}

public sealed class IncreaseGem : GrantAction
{
    public required Variable<int> GemCount { get; init; }

    protected override void OnEnter() => Attempt(() =>
    {
        var count = GemCount.Value;
        PlayerService.IncreaseGem(count, OnceGranted(player => player.AddGems(count)));
    });
}
