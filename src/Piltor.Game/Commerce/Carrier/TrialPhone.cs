using Piltor.Platform.Device;
using Piltor.Platform.Sms;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Carrier;

/// <summary>
/// What the phone itself would show over the game: a banner for each text message that comes in, and the question
/// whether the game may read them.
/// </summary>
public sealed class TrialPhone() : SingleInstance<TrialPhone>(keptAcrossScenes: true)
{
    const float ShownSeconds = 8;
    const float SlideSeconds = 0.3f;
    const float OutOfSight = -260;

    readonly List<SMSHelper.SmsObject> waiting = [];
    Routine? showing;
    bool dismissed;

    protected override void OnInstanceCreate()
    {
        SmsInbox.Arrived += Enqueue;
        Permissions.Asker = Ask;
    }

    protected override void OnInstanceDestroy()
    {
        SmsInbox.Arrived -= Enqueue;
        Permissions.Asker = null;
    }

    static void Ask(string group, Action<bool> answer)
    {
        GameObject question = null!;
        question = StandIn.Dialog("PermissionQuestion", "اجازه به پیلتور",
            Column(
                Text("پیلتور می‌خواهد پیامک‌هایت را ببیند و بخواند. اجازه می‌دهی؟", StandIn.Body),
                Row(
                    StandIn.Button("Deny", "اجازه نمی‌دهم", () => Answer(false)),
                    StandIn.Button("Allow", "اجازه می‌دهم", () => Answer(true), primary: true))
                .Spaced(12).Gathered(Gather.End))
            .Spaced(22).Gathered(Gather.Start, across: null))
            .Set<BackKey>(key => key.Pressed = () => Answer(false));
        question.KeepAcrossScenes();

        void Answer(bool allowed)
        {
            if (question.IsDestroyed)
                return;

            question.DestroyNow();
            answer(allowed);
        }
    }

    /// <summary>Puts away the banner in sight, as a player swipes one away whose message has been used.</summary>
    public static void Dismiss()
    {
        if (InstanceOrNull is { showing.IsRunning: true } phone)
            phone.dismissed = true;
    }

    void Enqueue(SMSHelper.SmsObject sms)
    {
        waiting.Add(sms);
        if (showing is not { IsRunning: true })
            showing = StartRoutine(ShowWaiting());
    }

    // On real time, since a message comes while the game is paused too.
    IEnumerable<Wait> ShowWaiting()
    {
        while (waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            var banner = StandIn.Banner("پیامک", next.Address, next.Body).At(0, OutOfSight);
            var layer = GameObject.AddChild(Group("SmsBanner", banner).With(new Canvas(StandIn.BannerOrder)));
            banner.ShiftTo(0, 0, SlideSeconds).InRealTime();
            var due = Time.RealElapsed + ShownSeconds;
            dismissed = false;
            yield return Wait.Until(() => dismissed || Time.RealElapsed >= due);
            yield return Wait.For(banner.ShiftTo(0, OutOfSight, SlideSeconds).InRealTime());
            layer.DestroyNow();
        }
    }
}
