using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;

namespace Furrowdale.Tests.Net;

/// <summary>The client's real socket against a bare WebSocket peer on loopback.</summary>
public class WebSocketTests : HostedTest
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly SocketConnectionFacade facade;
    private int disconnections;
    private Socket? accepted;

    public WebSocketTests()
    {
        listener.Start();
        facade = new SocketConnectionFacade($"ws://{listener.LocalEndpoint}");
        facade.disconnectSignal.Add(() => disconnections++);
        facade.InitSocketClient();
    }

    public override void Dispose()
    {
        facade.Dispose();
        listener.Dispose();
        base.Dispose();
    }

    [Fact]
    public void Long_messages_travel_in_frames_and_arrive_whole()
    {
        using var peer = Connect();
        var text = new string('€', 700);
        var echo = new Echo(text);

        facade.SendCommand(echo);
        var frames = Finish(() => ReceiveFrames(peer));
        Finish(() =>
            peer.SendAsync(
                Encoding.UTF8.GetBytes($"{{token:'{echo.token}',data:'{text}'}}"),
                WebSocketMessageType.Text,
                true,
                default
            )
        );
        host.Settle();

        Assert.Equal([1024, 1024], frames.SkipLast(1).Select(frame => frame.Length));
        Assert.Equal(echo.ToJson(), Encoding.UTF8.GetString([.. frames.SelectMany(frame => frame)]));
        Assert.Equal(text, echo.outcome);
    }

    [Fact]
    public void A_refused_connection_fails_and_is_reported()
    {
        listener.Stop();

        Assert.Throws<IOException>(() => Finish(facade.Connect));
        Assert.Equal(1, disconnections);
    }

    // How many times the loss is reported before anything more is sent: a close frame from the server is told as this
    // side closes too, and again as the read ends.
    [Theory]
    [InlineData("dropped", 1)]
    [InlineData("half", 1)]
    [InlineData("closed by the server", 2)]
    [InlineData("closed by the client", 1)]
    [InlineData("unreachable", 1)]
    public void A_lost_link_is_reported_owes_nothing_and_drops_later_commands_untold(string how, int reports)
    {
        using var peer = Connect();
        facade.SendCommand(new Echo("never answered"));
        Finish(() => ReceiveFrames(peer));

        if (how == "dropped")
            peer.Abort();
        else if (how == "half")
            accepted!.Shutdown(SocketShutdown.Send);
        else if (how == "closed by the server")
            Finish(() => peer.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", default));
        else if (how == "closed by the client")
            facade.Disconnect();
        else
            Platform.Network = new FixedNetwork(Reachability.None);
        host.Step();
        Until(() => disconnections == reports);
        var late = new Echo("too late");
        facade.SendCommand(late);
        host.Settle();

        // As one sent as the server dropped the link, before the game heard of it: the loss is told again, and the
        // command fails in nothing of its own, where it told its sender "The socket is not connected".
        Assert.False(facade.connected);
        Assert.Null(late.outcome);
        Assert.Equal(reports + 1, disconnections);
        Assert.False(facade.HasCommand(command => command == late));
        Assert.Contains($"[socket] {late} was not sent: the link was gone", logLines);
        Assert.DoesNotContain(logLines, line => line.StartsWith("[socket] unable to send", StringComparison.Ordinal));
    }

    // The server's end of the link goes while a long message is still being sent: the socket, finding the link gone as
    // it reads, cuts the message short. That was told to the command as its failure and logged as an error beside the
    // lost link, where the message failed in nothing of its own; the loss is what is told, and a later command is
    // dropped as after any lost link.
    [Fact]
    public void A_message_cut_short_as_the_link_closes_is_no_failed_command_and_the_loss_is_told()
    {
        using var peer = Connect();
        // Longer than the buffers of both ends hold, while the server reads no more than its first frame.
        var cut = new Echo(new string('x', 48 << 20));
        facade.SendCommand(cut);
        Finish(() => peer.ReceiveAsync(new byte[1024], default));

        // The server stops sending and keeps its socket open: nothing fails the message but its being cut short.
        accepted!.Shutdown(SocketShutdown.Send);
        Until(() => disconnections > 0);
        host.Settle();
        var late = new Echo("too late");
        facade.SendCommand(late);
        host.Settle();

        Assert.Null(cut.outcome);
        Assert.Null(late.outcome);
        Assert.Contains($"[socket] {cut} was not sent: the link closed with it under way", logLines);
        Assert.Contains($"[socket] {late} was not sent: the link was gone", logLines);
        Assert.DoesNotContain(logLines, line => line.StartsWith("[socket] unable to send", StringComparison.Ordinal));
    }

    // The game closes the link while a long message goes out, and the server reads on: the close goes out between two
    // frames, and the frames after it find the link closing, before the read has ended. That is the message cut short
    // as well, not a failed send.
    [Fact]
    public void A_message_whose_frames_meet_the_games_own_close_is_no_failed_command()
    {
        using var peer = Connect();
        var cut = new Echo(new string('x', 8 << 20));
        facade.SendCommand(cut);
        var received = 0L;
        var read = Task.Run(async () =>
        {
            var buffer = new byte[1 << 16];
            while (await peer.ReceiveAsync(buffer, default) is { MessageType: not WebSocketMessageType.Close } frame)
                Interlocked.Add(ref received, frame.Count);
        });
        Until(() => Interlocked.Read(ref received) > 0);

        facade.Disconnect();
        Until(() => disconnections > 0);
        Finish(() => read);
        host.Settle();

        Assert.Null(cut.outcome);
        Assert.Contains($"[socket] {cut} was not sent: the link closed with it under way", logLines);
        Assert.DoesNotContain(logLines, line => line.StartsWith("[socket] unable to send", StringComparison.Ordinal));
    }

    // A text that is not UTF-8 ends the link as the socket reads it: the log says why, not only that it closed, and the
    // loss is reported as any other, so that the player may load the village again.
    [Fact]
    public void A_message_that_is_not_utf8_closes_the_link_with_a_line_that_says_so()
    {
        using var peer = Connect();
        var echo = new Echo("never answered");
        facade.SendCommand(echo);
        Finish(() => ReceiveFrames(peer));

        byte[] spoilt = [.. Encoding.UTF8.GetBytes($"{{token:'{echo.token}',data:'"), 0xC3, 0x28, .. "'}"u8];
        Finish(() => peer.SendAsync(spoilt, WebSocketMessageType.Text, true, default));
        Until(() => disconnections > 0);
        host.Settle();

        Assert.False(facade.connected);
        Assert.Contains(logLines, line =>
            line.Contains("[socket] the server sent a message that is not UTF-8 text", StringComparison.Ordinal)
            && line.Contains(echo.token, StringComparison.Ordinal)
        );
    }

    [Fact]
    public void The_end_of_the_scene_drops_the_link_without_a_report_and_leaves_nothing_running()
    {
        using var peer = Connect();
        facade.SendCommand(new Echo("never answered"));
        Finish(() => ReceiveFrames(peer));

        host.Run(Stage.Unload);
        Assert.Throws<WebSocketException>(() => Finish(() => ReceiveFrames(peer)));
        host.Settle();

        Assert.Equal(0, disconnections);
        Assert.Equal(0, Ticker.updateSignal.numListeners);
    }

    private static async Task<List<byte[]>> ReceiveFrames(WebSocket peer)
    {
        var frames = new List<byte[]>();
        var buffer = new byte[4096];
        while (true)
        {
            var frame = await peer.ReceiveAsync(buffer, default);
            frames.Add(buffer[..frame.Count]);
            if (frame.EndOfMessage)
                return frames;
        }
    }

    private WebSocket Connect()
    {
        var peer = Task.Run(Accept);
        Finish(facade.Connect);
        return Finish(() => peer);
    }

    private async Task<WebSocket> Accept()
    {
        var stream = new NetworkStream(accepted = await listener.AcceptSocketAsync(), ownsSocket: true);
        using var reader = new StreamReader(stream, leaveOpen: true);
        var key = "";
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            if (line.Split(": ") is ["Sec-WebSocket-Key", var value])
                key = value;
        }
        var proof = Convert.ToBase64String(
            SHA1.HashData(Encoding.ASCII.GetBytes(key + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11"))
        );
        await stream.WriteAsync(
            Encoding.ASCII.GetBytes(
                $"HTTP/1.1 101 OK\r\nUpgrade: websocket\r\nConnection: Upgrade\r\nSec-WebSocket-Accept: {proof}\r\n\r\n"
            )
        );
        return WebSocket.CreateFromStream(stream, new WebSocketCreationOptions { IsServer = true });
    }

    private sealed class Echo(string text) : AbstractCommand("echo", ("text", text))
    {
        public string? outcome;

        public override void HandleResponse(SocketCommandResponse response) => outcome = response.Read<string>();

        public override void HandleError(SocketCommandError error) => outcome = error.type;
    }
}
