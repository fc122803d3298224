/*
 * Puts the spinner data to the backend and hands the reward reply, possibly null, to the callback.
 */
using static Piltor.Game.Backend.Api;

namespace Piltor.Game.Backend;

public static class SpinnerService
{
    public static void GetSpinnerReward(SpinnerPostData spinnerPostData, Action<SpinnerDataResult?> callback) =>
        Put($"api/Spinner/SpinnerReward", spinnerPostData).Unchecked(callback);
}
