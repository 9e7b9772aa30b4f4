using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>The envelope of everything the server sends: an answer when it has a token, otherwise a push.</summary>
public class Message
{
    public string? token;
    public JToken? data;
    public string? command;
    public SocketErrorData? error;

    // A push is told by its command first, as the log cuts a long message short.
    public override string ToString() =>
        (command is null ? "{" : $"{{command: \"{command}\", ")
        + $"token: \"{token}\", error: {error}, data: {data?.ToString(Formatting.None)}}}";
}

/// <summary>The "error" member of a message.</summary>
public class SocketErrorData
{
    public string? type;
    public string? message;

    public override string ToString() => $"{{type: \"{type}\", message: \"{message}\"}}";
}
