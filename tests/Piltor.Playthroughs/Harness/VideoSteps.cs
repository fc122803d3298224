namespace Piltor.Playthroughs.Harness;

/// <summary>What a player does with a rewarded video. Each step ends as the requester hears the outcome.</summary>
static class VideoSteps
{
    const string Video = "TrialVideo";

    extension(Playthrough game)
    {
        public void WatchVideo()
        {
            game.Until(() => game.Shows(Video));
            game.UntilVideoIsGone();
        }

        public void CloseVideo()
        {
            game.Until(() => game.Shows(Video));
            game.Wait(0.5);
            game.Tap($"{Video}/Close");
            game.UntilVideoIsGone();
        }

        void UntilVideoIsGone() => game.Until(() => Scene.Find(Video) is null, 10);
    }
}
