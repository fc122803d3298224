/*
 * Checks the inbox and the permission prompts of the simulated device. The inbox test moves game
 * time by hand, because a sent message shows up only after SmsInbox.Transit, and both tests
 * restart the game to see what outlives a run.
 */
using System.Globalization;
using Piltor.Platform.Device;
using Piltor.Platform.Sms;

namespace Piltor.Platform.Tests;

public sealed class SmsTests : PlatformTest
{
    [Fact]
    public void Reading_finds_the_messages_since_a_moment_and_they_stay_on_the_device()
    {
        SmsInbox.Send("405008", "early 1234");
        Game.Wait(5);
        var start = Engine.Time.Now.AddSeconds(1);
        Game.Wait(2);
        SmsInbox.Send("+98405008", "later 5678");
        // Stops a tenth of a second short of the arrival, so just the early message is there; the
        // next 0.2 seconds bring the second.
        Game.Wait(SmsInbox.Transit.TotalSeconds - 0.1);
        Assert.Single(SmsInbox.Messages);
        Game.Wait(0.2);

        Assert.Equal(["later 5678"], Read(start).Select(sms => sms.Body));
        Restart();
        Assert.Equal(2, Read(start.AddHours(-1)).Count);
        // February has no 31st, and a date that cannot be parsed gives null instead of an empty
        // list.
        Assert.Null(SMSHelper.ReadSMS("31-02-2024", "10:00:00"));
    }

    [Fact]
    public void A_grant_is_kept_and_a_refusal_holds_for_the_run()
    {
        List<string> asked = [];
        List<bool> answers = [];
        Permissions.Request(Permissions.ReadSms, answers.Add);
        Game.Step();
        Answering(false);
        Permissions.Request(Permissions.ReadSms, answers.Add);
        Game.Step();
        Permissions.Request(Permissions.ReceiveSms, answers.Add);
        Game.Step();

        Restart();
        Answering(true);
        Permissions.Request(Permissions.ReceiveSms, answers.Add);
        Game.Step(2);
        Restart();

        // The first request comes before an Asker is set and the third falls under the earlier
        // refusal, so both are refused without a prompt, which leaves two entries in asked.
        Assert.Equal([false, false, false, true], answers);
        Assert.Equal(["SMS", "SMS"], asked);
        Assert.True(Permissions.IsGranted(Permissions.ReadSms));

        void Answering(bool yes) => Permissions.Asker = (group, answered) =>
        {
            asked.Add(group);
            answered(yes);
        };
    }

    static List<SMSHelper.SmsObject> Read(DateTime since) =>
        SMSHelper.ReadSMS(
            since.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture),
            since.ToString("HH:mm:ss", CultureInfo.InvariantCulture))!;
}
