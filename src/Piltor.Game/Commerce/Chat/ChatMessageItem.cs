using Piltor.Game.Menus.Account;
using static Piltor.Game.Core.Look.Kit;

namespace Piltor.Game.Commerce.Chat;

/// <summary>One line of the chat panel: who wrote, and what.</summary>
public sealed class ChatMessageItem : Component
{
    public ZarnText Name { get; private set; } = null!;

    public ZarnText Message { get; private set; } = null!;

    public static GameObject Build()
    {
        var item = new ChatMessageItem();

        // A line is filled before its first frame, which is when the name is cut.
        return Column(
                Text("", Theme.Body with { Size = 21, Color = Theme.Lapis, Align = TextAlign.Right })
                    .Named("Name").With(new TextLengthCutter { Length = CheckName.Longest }).As(out ZarnText name),
                Text("", Theme.Paragraph with { Align = TextAlign.Right }).Named("Message").As(out ZarnText message))
            .Named("ChatMessageItem").Spaced(2).Sized(ChatBehaviour.LineWidth).Padded(8, 6)
            .With(item.Set(name, message));
    }

    ChatMessageItem Set(ZarnText name, ZarnText message)
    {
        (Name, Message) = (name, message);
        return this;
    }
}
