using System.Globalization;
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
    public override string ToString()
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        WriteTo(text);
        return text.ToString();
    }

    /// <summary>The start of <see cref="ToString"/>, for the log, without writing out the whole of a long one.</summary>
    public string Excerpt() => Logger.Excerpt(WriteTo);

    private void WriteTo(TextWriter text)
    {
        text.Write(command is null ? "{" : $"{{command: \"{command}\", ");
        text.Write($"token: \"{token}\", error: {error}, data: ");
        data?.WriteTo(new JsonTextWriter(text) { Formatting = Formatting.None });
        text.Write('}');
    }
}

/// <summary>The "error" member of a message.</summary>
public class SocketErrorData
{
    public string? type;
    public string? message;

    public override string ToString() => $"{{type: \"{type}\", message: \"{message}\"}}";
}
