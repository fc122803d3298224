using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Menus.Inbox;

/// <summary>The inbox popup: the player's messages, the newest first, and the way to write to the support team.</summary>
public static class InboxPanel
{
    const int ItemViews = 8;

    /// <param name="support">Opens the support form.</param>
    public static GameObject Build(Action support, out PopupWindow window)
    {
        var list = new InboxMessagePanelController { MakeItem = Item };
        var items = new GameObject[ItemViews];
        for (var index = 0; index < ItemViews; index++)
        {
            items[index] = Item(index, out var item);
            list.InboxItems.Add(item);
        }

        var popup = Popup("InboxPanel", "صندوق پیام",
            Column(
                Scroll(Column(items).Named("Items").Spaced(10).Padded(new Edges(6, 0, 6, 0)).Gathered(Gather.Start, across: null))
                    .Sized(height: 380).As(out ScrollView scroll),
                Paragraph("هنوز پیامی نداری.").Named("Empty").Hidden().As(out list.EmptyMessage),
                Button("Support", Row(Icon("support", 36), Heading("پیام به پشتیبانی", 24)).Spaced(8), Theme.Secondary,
                    support))
            .Spaced(14).Gathered(Gather.Centre, across: null),
            width: 760).As(out window).With(list);
        list.Scroll = scroll;
        return popup;
    }

    static GameObject Item(int index, out InboxItemController item) =>
        Plate(Theme.Well,
            Column(
                Text("", Theme.Body with { Align = TextAlign.Right, Wraps = true }).Named("Title").As(out Label title),
                Paragraph().Named("Message").As(out Label message)).Spaced(4))
            .Named($"Item{index}").Padded(18, 12)
            .With(item = new InboxItemController { Title = title, Message = message })
            .Hidden();
}

/// <summary>
/// Fills the item views with the player's messages once the player is loaded, the newest first, with a view more
/// for each message that the views left out.
/// </summary>
public sealed class InboxMessagePanelController : ObjectController<List<InboxMessagModel>>
{
    public delegate GameObject ItemMaker(int index, out InboxItemController item);

    public List<InboxItemController> InboxItems = [];

    public GameObject? EmptyMessage;

    public bool Set;

    /// <summary>Makes a view for the message at an index; without it, the views that there are are all there is.</summary>
    public ItemMaker? MakeItem;

    public ScrollView? Scroll;

    public override List<InboxMessagModel> Model { get; set; } = [];

    // The inbox opens on its newest message.
    protected override void OnEnable() => Scroll?.Offset = 0;

    protected override void OnFrame()
    {
        if (ValueUtility.InstanceOrNull is { Loaded: true } && !Set)
        {
            Set = true;
            SetDetail();
        }
    }

    public override void SetDetail()
    {
        var messages = Model = ValueUtility.Player.InboxMessages;
        EmptyMessage?.IsActive = messages is null;

        // The server lists the welcome first and the letters oldest first; a higher id is a newer message.
        var newestFirst = (messages ?? []).OrderByDescending(message => message.MessageId).ToList();
        while (MakeItem is not null && InboxItems.Count < newestFirst.Count && InboxItems.Count > 0)
        {
            InboxItems[0].GameObject.Parent!.AddChild(MakeItem(InboxItems.Count, out var item));
            InboxItems.Add(item);
        }

        var used = 0;
        foreach (var message in newestFirst)
        {
            if (used == InboxItems.Count)
                break;

            try
            {
                InboxItems[used].Model = message;
                InboxItems[used].SetDetail();
                used++;
            }
            catch (Exception error)
            {
                ErrorLine.Log(error, GameObject);
            }
        }

        foreach (var unused in InboxItems.Skip(used))
            unused.GameObject.IsActive = false;
    }
}

/// <summary>One message of the inbox; a push message's own title and text go before the message's.</summary>
public sealed class InboxItemController : ObjectController<InboxMessagModel>
{
    public Label Title = null!, Message = null!;

    public override InboxMessagModel Model { get; set; } = null!;

    public override void SetDetail()
    {
        GameObject.IsActive = true;
        var push = Model.PushMessage;
        Title.Text = (push is null ? Model.Title : push.Title) ?? "";
        Message.Text = (push is null ? Model.MessageText : push.Text) ?? "";
    }
}
