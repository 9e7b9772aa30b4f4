/*
 * Turns a written character into a nested record of character, appearances and skins. Character
 * walks the appearances, Appearance walks the skins, and Skin fills in a state for each pose;
 * Parts supplies the single appearance or skin that a bare "art" stands for. Gender passes from
 * the character to its appearances as a fallback, and the alias passes on through them to the
 * skins. The character's id must be declared beforehand, while appearances and skins without an id
 * get theirs as they are built.
 */
using System.Text.Json.Nodes;
using Furrowdale.Content.Sources;

namespace Furrowdale.Content.Records;

public sealed partial class LibraryBuilder
{
    /// <summary>The poses of a skin, each with the one that stands in where the art lacks it.</summary>
    static readonly OrderedDictionary<string, string?> Poses = new()
    {
        ["idle"] = null,
        ["go_se"] = "idle",
        ["go_ne"] = "go_se",
        ["go_s"] = "go_se",
        ["go_e"] = "go_se",
        ["go_n"] = "go_ne",
        ["collect"] = "idle",
        ["plant"] = "collect",
        ["pick"] = "collect",
        ["build"] = "collect",
        ["cut"] = "build",
        ["attack"] = "cut",
        ["hungry"] = "idle",
        ["swim_se"] = "go_se",
        ["swim_ne"] = "go_ne",
        ["water_idle"] = "idle",
        ["water_work"] = "water_idle",
    };

    /// <summary>"art" on a character stands for one appearance, and on an appearance for one skin.</summary>
    JsonObject Character(Source source, string name, Spot spot)
    {
        CheckPetLevels(source["pet_levels"]?.Items ?? []);
        var character = resolver.Record(source.Without("art", "gender", "appearances"), spot);
        var appearances = new JsonArray();
        foreach (var (index, look) in Parts(source, "appearances").Index())
        {
            // A look without an id is named by its position: for anna, the first is anna and the
            // second anna_1.
            var lookName = look["id"]?.Text ?? (index == 0 ? name : $"{name}_{index}");
            var appearance = Appearance(look.Or(("gender", source["gender"])), lookName);
            appearance["character_id"] = resolver.Names.Ids["characters"][name];
            appearance["index"] ??= index;
            // A JsonNode can have only one parent, so an inherited alias is cloned. The skins
            // follow, as they copy whatever alias the appearance ends up with.
            appearance["alias"] ??= character["alias"]?.DeepClone();
            foreach (var skin in appearance.Records("skins"))
                skin["alias"] ??= appearance["alias"]?.DeepClone();
            appearances.Add(appearance);
        }
        character["appearances"] = appearances;
        return character;
    }

    JsonObject Appearance(Source source, string name)
    {
        var skins = Parts(source, "skins");
        var portrait = Portrait(skins[0]);
        source = source.Or(
            ("icon_file_id", portrait),
            ("miniature_file_id", portrait),
            ("panel_icon_file_id", portrait)
        );
        var appearance = resolver.Record(source.Without("art", "skins"), new($"appearances_{name}", "appearances"));
        appearance["id"] ??= resolver.Names.Declare("appearances", name, source);
        appearance["skins"] = new JsonArray([.. skins.Select((skin, index) => Skin(skin, name, index))]);
        return appearance;
    }

    JsonObject Skin(Source source, string appearance, int index)
    {
        var name = $"{appearance}_{index}";
        var art = source["art"] ?? throw source.Error("a skin needs \"art\"");
        // Poses must list a substitute before the poses that lean on it, as each pass reads a
        // state set by an earlier one. If the catalog has only anna_go_se beside the art anna,
        // idle becomes anna, go_se and go_ne become anna_go_se, and go_n follows go_ne.
        foreach (var (pose, substitute) in Poses)
            source = source.Or(
                ($"state_{pose}", Variant(art, pose) ?? (substitute is null ? art : source[$"state_{substitute}"]))
            );
        // This waits for the loop, as it may fall back on state_idle.
        source = source.Or(("preview_file_id", Variant(art, "figure") ?? source["state_idle"]));
        var skin = resolver.States.Owner(source.Without("art"), new($"skins_{name}", "skins"), art.Scalar).Record;
        skin["id"] ??= resolver.Names.Declare("skins", name, source);
        skin["index"] ??= index;
        return skin;
    }

    Source? Portrait(Source skin) =>
        skin["art"] is { } art ? Variant(art, "portrait") ?? Variant(art, "idle") ?? art : null;

    /// <summary>
    /// Null for a picture that the catalog lacks lets the callers chain their fallbacks with ??.
    /// </summary>
    Source? Variant(Source art, string suffix) =>
        resolver.Assets.Catalog.Pictures.ContainsKey($"{art.Text}_{suffix}")
            ? art.Implied($"{art.Text}_{suffix}")
            : null;

    // A pet starts at its first level, and a modifier's reward is told apart by an index from 1.
    static void CheckPetLevels(List<Source> levels)
    {
        // The lowest level is checked, not the first one written: of levels 3, 1 and 2 it is level
        // 1. A missing petcoin passes as 0, while a missing modifier index fails as 0.
        if (levels.MinBy(level => level["level"]?.Number ?? 0) is { } first && (first["petcoin"]?.Number ?? 0) != 0)
            throw (first["petcoin"] ?? first).Error("the first pet level needs petcoin: 0");
        foreach (var modifier in levels.SelectMany(level => level["basic_modifiers"]?.Items ?? []))
            if ((modifier["index"]?.Number ?? 0) < 1)
                throw (modifier["index"] ?? modifier).Error("a pet modifier needs an index from 1");
    }

    /// <summary>
    /// An empty list counts as none. The result holds at least one part, which Appearance relies on
    /// when it reads skins[0].
    /// </summary>
    static List<Source> Parts(Source source, string key) =>
        source[key]?.Items is [_, ..] items ? items
        : source["art"] is { } art ? [Source.EmptyMap(art.Place).Or(("art", art))]
        : throw source.Error($"it needs \"art\" or \"{key}\"");
}
