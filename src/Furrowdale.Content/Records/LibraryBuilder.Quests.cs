/*
 * Builds a quest and spreads what is written inside it over the library. Quest resolves the
 * quest's own fields, hands its dialog lines to AddQuestDialogs, and appends each result of
 * Condition to the library's quest_conditions. Condition sorts the flat keys of a condition into
 * record and attributes before it resolves them. Both rely on tables built earlier: dialogs and
 * quest_conditions to append to, and objects to take icons from.
 */
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    static readonly string[] QuestActions = ["activate", "deactivate"];

    /// <summary>The keys of a condition's own record; any other is one of its attributes.</summary>
    static readonly string[] ConditionKeys =
    [
        "type",
        "capacity",
        "description_alias",
        "icon_file_id",
        "level",
        "object_id",
        "premium_skip_rate",
        "tags",
        "attributes",
    ];

    /// <summary>A quest may list its conditions, and the characters that it brings in or sends away, in place.</summary>
    JsonObject Quest(Source source, string name, Spot spot, JsonObject library)
    {
        // These keys are handled separately in the steps that follow; left in, they would be
        // resolved as plain fields of the quest.
        var quest = resolver.Record(source.Without([.. QuestActions, .. DialogEvents, "conditions"]), spot);
        AddQuestDialogs(source, name, library);
        foreach (var (index, written) in (source["conditions"]?.List ?? []).Index())
        {
            var condition = Condition(written, $"{name}_{index + 1}", library);
            condition["quest_id"] = resolver.Names.Ids["quests"][name];
            condition["sort_index"] = index;
            // Icons pass both ways, one condition at a time. If the quest has none and condition 1
            // has icon 7, the quest takes 7, and a condition 2 without an icon then gets 7 from
            // the quest.
            condition["icon_file_id"] ??= quest["icon_file_id"]?.DeepClone();
            quest["icon_file_id"] ??= condition["icon_file_id"]?.DeepClone();
            library["quest_conditions"]!.AsArray().Add(condition);
        }
        if (quest["icon_file_id"] is null)
            throw source.Error("this quest needs an icon_file_id");

        var characters = new JsonObject();
        foreach (var action in QuestActions.Where(source.Map.ContainsKey))
            characters[action] = resolver.Value(source[action]!, spot.Under(action));
        if (characters.Count > 0)
            quest["quest_actions"] = new JsonArray(new JsonObject { ["characters"] = characters });
        return quest;
    }

    /// <summary>Unless it says otherwise, a condition asks for one, and has the icon of its resource or first object.</summary>
    JsonObject Condition(Source source, string name, JsonObject library)
    {
        var spot = new Spot($"quest_conditions_{name}", "quest_conditions");
        // Splits the source in two: from { type, capacity, resource_id }, resource_id goes to the
        // attributes, while type and capacity stay in the condition's own record.
        var attributes = source.Without(ConditionKeys);
        var own = source.Without([.. attributes.Map.Keys, "attributes"]);
        if (source["resource_id"] is { Text: { } resource } at)
            own = own.Or(
                ("icon_file_id", sources["resources"][resource]?["icon_file_id"] ?? at.Implied($"icon_{resource}"))
            );
        var condition = resolver.Record(
            own.Or(
                ("attributes", attributes.Merge(source["attributes"] ?? attributes.Without([.. attributes.Map.Keys])))
            ),
            spot
        );
        var asks = condition["attributes"]!;
        condition["id"] = resolver.Names.Declare("quest_conditions", name, source);
        condition["capacity"] ??= 1;
        // The record repeats the time of its attributes, or 0 when they have none.
        condition["time"] = (int?)asks["time"] ?? 0;
        if (source["type"]?.Text == "resource_give")
            asks["action"] ??= "ui_button_give";
        // This fallback comes last, so an icon that is written or comes from the resource wins
        // over the object's. Of the objects, object_ids[0] is asked before crop_object_id.
        if ((int?)(asks["object_ids"]?[0] ?? asks["crop_object_id"]) is { } objectId)
            condition["icon_file_id"] ??= library
                .Records("objects")
                .First(record => record.Number("id") == objectId)["icon_file_id"]
                ?.DeepClone();
        return condition;
    }
}
