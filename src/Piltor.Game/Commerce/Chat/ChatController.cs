namespace Piltor.Game.Commerce.Chat;

/// <summary>The chat room for the whole run: its latest messages, and the panel that shows them when one is open.</summary>
public sealed class ChatController() : SingleInstance<ChatController>(keptAcrossScenes: true)
{
    bool _isInitialized;

    /// <summary>Oldest first.</summary>
    public List<MessageModel> MessageModels { get; private set; } = [];

    public GlobalChatSocketClient? GlobalChatSocketClient { get; private set; }

    public ChatBehaviour? ChatBehaviour { get; set; }

    /// <summary>Starts the chat, once in a run.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;

        var client = GlobalChatSocketClient = GameObject.Add<GlobalChatSocketClient>();
        client.Initialize(StaticValue.ChatServerAddress, StaticValue.ChatServerLasMessagesAddress);
        client.OnMessageReceivedAction = OnMessageReceived;
        client.GetLastMessages(messages => MessageModels = [.. messages.OrderBy(message => message.SentDate)]);
    }

    /// <summary>Sends the text as it stands. It shows when the server passes it back, like anyone's.</summary>
    public void Send(string message)
    {
        var player = ValueUtility.Instance.GetPlayer;
        GlobalChatSocketClient?.SendMessage(new()
        {
            Message = message,
            PlayerId = player.PlayerId,
            PlayerName = player.Name,
            PlayerLevel = player.Level,
            SentDate = Time.UtcNow.ToLocalTime(),
            CheckSum = ChatRules.CheckSum(player.PlayerId, player.Level),
        });
    }

    public void OnMessageReceived(MessageModel message)
    {
        ChatBehaviour?.InstantiateChatItem(message);
        if (MessageModels.Count >= StaticValue.ChatListLimit)
            MessageModels.RemoveAt(0);
        MessageModels.Add(message);
    }
}
