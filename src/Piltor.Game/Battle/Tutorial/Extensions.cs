/*
 * Finds the recording of a spoken prompt by its place in Recorded, which must match the order of
 * the loaded AudioClips; outside the loaded clips the result is null.
 */
using static Piltor.Game.Battle.Tutorial.TutorialAudios;

namespace Piltor.Game.Battle.Tutorial;

public static class Extensions
{
    // The order of the files in their folder.
    static readonly TutorialAudios[] Recorded =
    [
        SpecialPower, FinishTraing, HelloWelcome, IntroduceEnemy, IntroduceFather, Omg1, Omg2, PlaceCard1, PlaceCard2,
        PlaceCard3, PlaceCard4, TakeCare,
    ];

    public static AudioClip? GetAudioClip(this TutorialAudios clip) =>
        TutorialController.Instance.AudioClips.ElementAtOrDefault(Array.IndexOf(Recorded, clip));
}
