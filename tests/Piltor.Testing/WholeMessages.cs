using System.Net.WebSockets;

namespace Piltor.Testing;

public static class WholeMessages
{
    /// <summary>
    /// Hands on each message of a socket once its last part has come, until the peer closes it or the connection
    /// goes, which ends the reading quietly.
    /// </summary>
    public static async Task ReadEach(this WebSocket socket, Action<byte[]> take)
    {
        var buffer = new byte[64 * 1024];
        using var message = new MemoryStream();
        try
        {
            while (true)
            {
                var part = await socket.ReceiveAsync(buffer, default);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                message.Write(buffer, 0, part.Count);
                if (!part.EndOfMessage)
                    continue;
                take(message.ToArray());
                message.SetLength(0);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException
            or ObjectDisposedException)
        {
        }
    }
}
