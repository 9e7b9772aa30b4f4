using System.Text.RegularExpressions;

namespace Furrowdale.Content.Records;

/// <summary>What the builder knows about the library's keys: its tables, and which keys refer to what.</summary>
public static class Keys
{
    public static readonly string[] Tables = Words(
        """
        achievements atlases avatar_icons character_layers character_names characters collections daily_bonuses dialogs
        episode_categories episodes events fertilizer_groups files levels locations object_layers forbidden_words
        piggy_bank objects outfits particles plans products quest_conditions quests random_sets research research_group
        resources season_levels seasons spawn_objects ui_window_config vip_levels visual_effects wares local_rating
        event_milestone tutorial_slides modifiers group_emblems group_emblem_colors group_emblem_backgrounds sticker
        sticker_pack
        """
    );

    public static readonly string[] MandatoryConfig = Words(
        """
        active_link artifact_exchange character_titles character_wish confirm_limits daily_bonus daily_task event_config
        gui main_resources random_move rating skip social sounds start_area temporary_worker user
        """
    );

    /// <summary>Tables whose ids are the names themselves.</summary>
    public static readonly string[] NamedTables = ["random_sets", "visual_effects", "fertilizer_groups"];

    /// <summary>The only flags that the library stores as booleans.</summary>
    public static readonly string[] Booleans = ["event_recruit", "targetable"];

    /// <summary>Patterns over "parent.key", and the table that a name under such a key is looked up in.</summary>
    static readonly (Regex Pattern, string Table)[] References =
    [
        .. new (string Pattern, string Table)[]
        {
            (
                @"\.(developer_alias|sticker_texture_alias|use_state_alias|ignore_state_names|(apple|google)_store_id)|^forbidden_words\.title"
                    // A help slide's tags are the words by which a window opens its help at that slide.
                    + @"|^tutorial_slides\.tags",
                ""
            ),
            (
                @"[._](alias|aliases|description|descr|title|header|message|caption|hint)|\.alias_\w+|\.comments",
                "texts"
            ),
            (@"^character_titles\.\w+", "texts"),
            // Names of quest phases and chains, caravan stops and ratings, and the action of a building, are aliases too.
            (
                @"^(quest_phases|quest_chains|points|reward_config|ui_config|ui)\.name|^(upgrade_)?attributes\.action",
                "texts"
            ),
            (@"([._]file|_image|_icon|_animation|_head|\.footer|\.body_part)_ids?(?<!avatar_icon_id)", "files"),
            (@"FileId|\.title_bgr_image|^payment_system_icon\.\w+", "files"),
            (@"\.(\w+_)?state(_\w+)?|^area_buildup_states\.\w+", "states"),
            (@"[._]resource_ids?|[._]resources|^main_resources\.\w+", "resources"),
            (@"[._]object_ids?|\.(visit_portal|guest_trader)_id", "objects"),
            (@"^episodes\.parent_id", "episodes"),
            (@"[._]quest_ids?|\.(parent_id|global_task_ids|quest_id_helper)", "quests"),
            (@"[._]area_ids?|^start_area\.id", "areas"),
            (@"\.(character|pet)_ids?", "characters"),
            (@"\.outfit_ids?|\.unlocked_outfits", "outfits"),
            (@"[._](randoms|random_sets)|\.extra_rewards", "random_sets"),
            (@"[._]tutorial_slide_ids", "tutorial_slides"),
            (@"[._]layer_ids?", "layers"),
            (@"\.(pointId|townId|evolution_town_id)", "trading_points"),
            (@"\.research_id", "research"),
            (@"\.group_id", "research_group"),
            (@"\.category_id", "episode_categories"),
            (@"\.pack_id", "sticker_pack"),
            (@"\.condition_ids?", "quest_conditions"),
            (@"\.atlas_ids?", "atlases"),
            (@"\.tags", "tags"),
        }
            .Concat(
                Words(
                        "location plan ware event episode season dialog collection modifier particle appearance slide "
                            + "avatar_icon fertilizer_group"
                    )
                    .Select(noun => (Pattern: $"[._]{noun}_ids?", Table: noun + "s"))
            )
            .Select(rule => (new Regex($"(?:{rule.Pattern})$"), rule.Table)),
    ];

    /// <summary>
    /// The keys that the client reads in a nested record, by the "parent.key" under which the record stands (or by the
    /// key alone, wherever it stands), for the records whose shape the builder itself relies on. A key outside these is
    /// a slip of the pen (a misspelling, or the rest of an unquoted text that YAML took for a key), which the client's
    /// reader would otherwise drop without a word.
    /// </summary>
    static readonly (Regex Pattern, string Noun, string[] Keys)[] NestedRecords =
    [
        .. new (string Pattern, string Noun, string Keys)[]
        {
            (
                @"^quest_conditions\.attributes",
                "quest condition",
                """
                action action_points appearance_ids area_ids busy_state_alias category character_compare_mode
                character_ids character_tags collection_id compareMode crop_object_id dialog_id episode_id event_id
                location_id object_ids object_types options outfit_ids phase_index plan_id pointId research_id
                resource_id resource_ids slide_id state status target target_quest_id time townId type upgrade_index
                ware_id ware_ids worker_animation worker_hide
                """
            ),
            (@"^wares\.level_limits", "price tier", "costs level limit old_price"),
            // Every list of costs holds lines of one resource and its amount.
            (@"[._]costs", "cost", "resource_id delta"),
        }.Select(rule => (new Regex($"(?:{rule.Pattern})$"), rule.Noun, Words(rule.Keys))),
    ];

    /// <summary>
    /// What a nested record under "parent.key" is called, and the keys that the client reads in it; null for a record
    /// whose keys are not checked here.
    /// </summary>
    public static (string Noun, string[] Keys)? RecordOf(string parent, string key)
    {
        var path = $"{parent}.{key}";
        foreach (var (pattern, noun, keys) in NestedRecords)
            if (pattern.IsMatch(path))
                return (noun, keys);
        return null;
    }

    /// <summary>The table that the key refers to, or null for a key that holds a plain value.</summary>
    public static string? TableOf(string parent, string key)
    {
        var path = $"{parent}.{key}";
        var table = References.FirstOrDefault(rule => rule.Pattern.IsMatch(path)).Table;
        return string.IsNullOrEmpty(table) ? null : table;
    }

    public static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
