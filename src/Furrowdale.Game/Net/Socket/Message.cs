using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Utf8Reader = System.Text.Json.Utf8JsonReader;
using Utf8Token = System.Text.Json.JsonTokenType;

namespace Furrowdale.Net;

/// <summary>The envelope of everything the server sends: an answer when it has a token, otherwise a push.</summary>
public class Message
{
    public string? token;
    public string? command;
    public SocketErrorData? error;

    private JToken? tree;

    /// <summary>The data as it came, where <see cref="Read"/> kept it unread.</summary>
    private string? text;

    /// <summary>The data as a tree, read from its text the first time it is asked for.</summary>
    public JToken? data
    {
        get => tree ??= text is null ? null : WireJson.Read<JToken>(text);
        set => (tree, text) = (value, null);
    }

    /// <summary>Whether the message holds data, which is not null: told without reading it.</summary>
    public bool hasData => text != null || tree is not (null or { Type: JTokenType.Null });

    /// <summary>What a command is given of its answer: the data's text where it is kept, so that it is read once.</summary>
    public SocketCommandResponse Response() => text != null ? new(text) : new(data!);

    /// <summary>
    /// Reads a message as <see cref="WireJson"/> does, but keeps its data as the text it came as: a command reads it
    /// into its own types once, where a tree of it and then the types would read it twice, the first time on the main
    /// thread. The envelope is read from the rest of the text. A text that the quick look cannot follow, strict JSON
    /// or not an object, is read whole as before, with what it then does.
    /// </summary>
    public static Message? Read(string text)
    {
        if (DataIn(text) is not var (start, length))
            return WireJson.Read<Message>(text);
        var envelope = string.Concat(text.AsSpan(0, start), "null", text.AsSpan(start + length));
        var message = WireJson.Read<Message>(envelope);
        // The reader gives the null that stands in for the data as a tree of its own.
        if (message != null)
            (message.tree, message.text) = (null, text.Substring(start, length));
        return message;
    }

    /// <summary>
    /// Where the data of a message stands in its text, in characters: the last member named "data" in any case, as
    /// the reader sets it last. None where its data is null, or where the text is not one object of strict JSON.
    /// </summary>
    private static (int start, int length)? DataIn(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        try
        {
            var reader = new Utf8Reader(bytes);
            if (!reader.Read() || reader.TokenType != Utf8Token.StartObject)
                return null;
            (int start, int end)? found = null;
            while (reader.Read() && reader.TokenType == Utf8Token.PropertyName)
            {
                var isData = string.Equals(reader.GetString(), "data", StringComparison.OrdinalIgnoreCase);
                reader.Read();
                var start = (int)reader.TokenStartIndex;
                reader.Skip();
                if (isData)
                    found = reader.TokenType == Utf8Token.Null ? null : (start, (int)reader.BytesConsumed);
            }
            // Anything after the object is not read by the quick look.
            if (reader.Read() || found is not var (from, to))
                return null;
            var first = Encoding.UTF8.GetCharCount(bytes, 0, from);
            return (first, Encoding.UTF8.GetCharCount(bytes, from, to - from));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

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
