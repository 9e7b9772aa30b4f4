using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Furrowdale.Net;

/// <summary>Reads a flag that the server writes as 1 or "1". Everything else, even the literal true, is false.</summary>
public class JsonBooleanConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => true;

    public override object ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    ) => JToken.Load(reader).ToString().Trim() == "1";

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        writer.WriteValue(value is true ? 1 : 0);
}
