using Newtonsoft.Json;

namespace Furrowdale.Quests;

/// <summary>The server's record of a quest. A missing state or list of dialogs keeps the client's.</summary>
public class RawUserQuestData
{
    public int id;
    public int is_new;
    public string? state;
    public List<string>? viewed_dialogs;

    [JsonConverter(typeof(RawUserQuestConditionsConverter))]
    public Dictionary<int, RawUserQuestCondition?>? conditions;

    public bool IsConditionsDeleted() => conditions is not { Count: > 0 } || conditions.ContainsValue(null);
}

public class RawUserQuestCondition
{
    public int id;
    public bool completed;
    public RawUserQuestConditionState? state;
}

public class RawUserQuestConditionState
{
    public int capacity;
    public bool completed;
    public int progress;
    public int time_left;
}

public class RawUserQuestActionPlanData
{
    public int plan_id;
}

/// <summary>Reads a quest's conditions, which come as a map by id or as a list.</summary>
public class RawUserQuestConditionsConverter : JsonConverter
{
    public override bool CanConvert(Type type) => type == typeof(Dictionary<int, RawUserQuestCondition?>);

    public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer) =>
        reader.TokenType switch
        {
            JsonToken.StartObject => serializer.Deserialize<Dictionary<int, RawUserQuestCondition>>(reader),
            JsonToken.StartArray => serializer
                .Deserialize<List<RawUserQuestCondition>>(reader)!
                .ToDictionary(record => record.id),
            _ => [],
        };

    // The client only reads these records.
    public override bool CanWrite => false;

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) =>
        throw new NotSupportedException("Quest conditions are only read.");
}
