using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Social;

/// <summary>
/// Reads a post's picture: null, or an object whose "path" is the picture's, an empty one meaning none. Anything else
/// is no picture that a post can show, and the post cannot be read.
/// </summary>
public class NewsPostDataImageConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override bool CanWrite => false;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) =>
        JToken.Load(reader) switch
        {
            { Type: JTokenType.Null } => null,
            JObject picture => (string?)picture["path"],
            _ => throw new InvalidDataException("A news picture is neither null nor a record."),
        };

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("News posts are only read.");
}
