/*
 * Turns scripts of "speaker: text" lines into the slides and layers of dialogs. Dialog does so for
 * a record of the dialogs table, and AddQuestDialogs for lines written inside a quest, which it
 * appends to the dialogs already in the library. Both hand the script to Slides, which works out
 * the cast once and then makes each slide from the figures of that cast and the line's text.
 */
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    const string Narrator = "narrator";
    /// <summary>
    /// The leading space belongs to the suffix, so cutting it from "anna thinks" leaves exactly the
    /// speaker "anna".
    /// </summary>
    const string Thinks = " thinks";

    /// <summary>The events for which a quest may list a dialog's lines in place.</summary>
    static readonly string[] DialogEvents = ["start", "view", "end"];

    /// <summary>
    /// Lines are kept out of the plain record and, where given, replace any slides it has.
    /// </summary>
    JsonObject Dialog(Source source, Spot spot)
    {
        var dialog = resolver.Record(source.Without("lines"), spot);
        if (source["lines"] is { } lines)
            dialog["slides"] = Slides(lines, spot.Path);
        return dialog;
    }

    /// <summary>
    /// The quest's id must be declared and library["dialogs"] filled before this runs. A quest
    /// called harvest with a "start" key gets a dialog named harvest_start.
    /// </summary>
    void AddQuestDialogs(Source quest, string name, JsonObject library)
    {
        foreach (var when in DialogEvents.Where(quest.Map.ContainsKey))
            library["dialogs"]!
                .AsArray()
                .Add(
                    new JsonObject
                    {
                        ["id"] = resolver.Names.Declare("dialogs", $"{name}_{when}", quest),
                        ["quest_id"] = resolver.Names.Ids["quests"][name],
                        ["on_event"] = when,
                        ["slides"] = Slides(quest[when]!, $"dialogs_{name}_{when}"),
                    }
                );
    }

    /// <summary>A slide for each line. Whoever speaks first stands on the left, and the other on the right.</summary>
    JsonArray Slides(Source script, string alias)
    {
        var lines = script.List.ConvertAll(line =>
            line.Map.Count == 1 ? line.Map.First() : throw line.Error("a line is \"speaker: text\"")
        );
        // The order of first appearance decides the sides: the speakers narrator, bob, "anna
        // thinks" and bob give the cast bob, anna, so bob has side 0 and anna side 1.
        var cast = lines.Select(line => line.Key.Replace(Thinks, "")).Where(who => who != Narrator).Distinct().ToList();
        if (cast.Count > 2)
            throw script.Error("a dialog has room for two speakers");
        return [.. lines.Select((line, index) => Slide(index + 1, line.Key, line.Value))];

        JsonObject Slide(int number, string who, Source text)
        {
            var spot = new Spot($"{alias}_{number}", "dialogs");
            JsonArray layers = [];
            // A slide shows the whole cast, whoever speaks. The figures go in before the text and
            // so get the lower indexes.
            foreach (var (side, figure) in cast.Index())
                Add(
                    "picture",
                    "speech",
                    Resolve(text.Implied($"{figure}_figure"), "files"),
                    side == 0 ? -150 : 494,
                    10,
                    side
                );
            var (subtype, x) =
                who == Narrator ? ("author", 92)
                : who.EndsWith(Thinks) ? ("think", 92)
                : ("speech", 282);
            // The narrator isn't in the cast, so IndexOf gives -1, which Max turns into direction
            // 0.
            Add("text", subtype, Resolve(text, "texts"), x, 70, Math.Max(0, cast.IndexOf(who.Replace(Thinks, ""))));
            return new()
            {
                ["id"] = number,
                ["index"] = number,
                ["layers"] = layers,
            };

            string Resolve(Source value, string table) => resolver.Value(value with { Tag = table }, spot)!.ToString();

            // Both numbers are read from the count before the layer is added, so the first layer
            // has id 1 and index 0.
            void Add(string type, string subtype, string content, int x, int y, int direction) =>
                layers.Add(
                    new JsonObject
                    {
                        ["id"] = layers.Count + 1,
                        ["index"] = layers.Count,
                        ["slide_id"] = number,
                        ["type"] = type,
                        ["subtype"] = subtype,
                        ["content"] = content,
                        ["x"] = x,
                        ["y"] = y,
                        ["direction"] = direction,
                    }
                );
        }
    }
}
