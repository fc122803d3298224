using Piltor.Game.Core.Helpers;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Chat;

/// <summary>
/// The chat panel: the kept messages, each new one as it arrives, and a field to write in. Only players above
/// the second level may send.
/// </summary>
public sealed class ChatBehaviour : Component
{
    public const float LineWidth = 960;
    const string Nameless = "بازیکن بی‌نام";
    const string TooYoung = "از سطح ۳ به بعد می‌توانی در گفتگو بنویسی.";

    GameObject empty = null!, youngNote = null!;
    PersianInputScript typing = null!;
    ScrollView scroll = null!;
    bool showNewest;

    /// <summary>When not set, the one on the panel's own object.</summary>
    public ChildCountControl? ChildCountControl { get; set; }

    public Func<GameObject> TextMessage { get; set; } = ChatMessageItem.Build;

    public Func<GameObject> LineSprit { get; set; } = () => Patch(Theme.Brick.WithAlpha(0.45f)).Sized(LineWidth, 1);

    public GameObject ParentList { get; set; } = null!;

    public ZarnInputField Text { get; set; } = null!;

    static bool MayWrite => ValueUtility.Player.Level >= ChatRules.LowestWritingLevel;

    public static GameObject Build()
    {
        var chat = new ChatBehaviour();
        return Plate(Theme.Panel,
                Column(
                    Group("List",
                        Scroll(Column().Named("Messages").Spaced(4).With(new ChildCountControl()).As(out var list))
                            .Stretched().As(out chat.scroll),
                        Paragraph("هنوز کسی چیزی ننوشته است. تو اولین نفر باش!").Named("Empty").Pinned(Anchor.Centre)
                            .As(out chat.empty))
                    .Growing(),
                    Text(TooYoung, Theme.Note with { Align = TextAlign.Right }).Named("TooYoung").As(out chat.youngNote),
                    Row(
                        Field("Typed", "پیامت را بنویس…", ChatRules.LongestMessage).Growing()
                            .With(new PersianInputScript()).As(out chat.typing)
                            .Set<ZarnInputField>(field => field.Submitted += _ => chat.SendMessage())
                            .As(out ZarnInputField field),
                        Button("Send", "بفرست", Theme.Positive, chat.SendMessage)))
                .Spaced(10))
            .Named("Chat").Sized(LineWidth + 100).Padded(new Edges(50, 40, 50, 40))
            .With(chat.Set(list, field));
    }

    /// <summary>Sends what was typed, in its Persian form, and empties the field.</summary>
    public void SendMessage()
    {
        if (!MayWrite)
        {
            Toast.Show(TooYoung);
            return;
        }

        // Enter sends while the field is still being typed in, so the edit has not ended and converted it.
        typing.ConvertTyped();
        if (string.IsNullOrWhiteSpace(Text.Text))
            return;
        ChatController.Instance.Send(Text.Text);
        Text.Text = "";
    }

    /// <summary>Adds a message at the end of the list, under its separator.</summary>
    public void InstantiateChatItem(MessageModel message)
    {
        var line = TextMessage();
        var separator = LineSprit();
        ParentList.AddChild(separator);
        ParentList.AddChild(line);
        separator.LocalScale = new(1, 2, 1);
        separator.BringToFront();
        line.BringToFront();

        var item = line.Require<ChatMessageItem>();
        item.Message.Text = message.Message ?? "";
        item.Name.Text = string.IsNullOrWhiteSpace(message.PlayerName) ? Nameless : message.PlayerName;
        ChildCountControl?.Check();
        showNewest = true;
    }

    // A page that is out of view has not started yet, and takes what arrived in the meantime from the kept list,
    // so it listens only from then on.
    protected override void OnStart()
    {
        ChildCountControl ??= GameObject.Get<ChildCountControl>();
        if (ChatController.InstanceOrNull is not { } controller)
            return;

        foreach (var message in controller.MessageModels.ToList())
            InstantiateChatItem(message);
        controller.ChatBehaviour = this;
    }

    protected override void OnLateFrame()
    {
        youngNote.IsActive = !MayWrite;
        empty.IsActive = ParentList.Children.Count == 0;
        if (!showNewest)
            return;
        showNewest = false;
        scroll.VerticalPosition = 0;
    }

    protected override void OnDestroy()
    {
        if (ChatController.InstanceOrNull is { } controller && controller.ChatBehaviour == this)
            controller.ChatBehaviour = null;
    }

    ChatBehaviour Set(GameObject list, ZarnInputField field)
    {
        (ParentList, Text, ChildCountControl) = (list, field, list.Get<ChildCountControl>());
        return this;
    }
}
