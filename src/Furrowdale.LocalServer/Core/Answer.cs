using System.Buffers;

namespace Furrowdale.LocalServer;

/// <summary>
/// The data of an answer or a push, written out as it will be sent. A request makes it before its change is stored, so
/// that a change whose answer cannot be written is not stored: no save is left that its own login cannot describe.
/// </summary>
public sealed class Answer
{
    // A message holds its data one level down, and the client reads no deeper than 64 levels.
    const int Depth = 63;

    static readonly JsonSerializerOptions Writing = new() { MaxDepth = Depth };

    /// <exception cref="InvalidOperationException">The data nests too deeply or holds what cannot be written.</exception>
    public Answer(JsonObject data) => (Data, Text) = (data, Written(data));

    /// <summary>A whole message, such as the body of an API's answer, as UTF-8 JSON.</summary>
    /// <exception cref="InvalidOperationException">It nests too deeply or holds what cannot be written.</exception>
    public static byte[] Written(JsonNode? message)
    {
        try
        {
            return JsonSerializer.SerializeToUtf8Bytes(message, Writing);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidOperationException($"The answer cannot be written. {error.Message}", error);
        }
    }

    public JsonObject Data { get; }

    /// <summary>The data as UTF-8 JSON.</summary>
    public byte[] Text { get; }

    /// <summary>The message that carries the data, under one member before it: a token, or the name of a push.</summary>
    public byte[] Under(string name, string? value)
    {
        var message = new ArrayBufferWriter<byte>(Text.Length + 64);
        using (var writer = new Utf8JsonWriter(message))
        {
            writer.WriteStartObject();
            writer.WriteString(name, value);
            writer.WritePropertyName("data");
            writer.WriteRawValue(Text, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return message.WrittenSpan.ToArray();
    }
}
