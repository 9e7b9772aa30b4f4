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

    /// <summary>The table that the key refers to, or null for a key that holds a plain value.</summary>
    public static string? TableOf(string parent, string key)
    {
        var path = $"{parent}.{key}";
        var table = References.FirstOrDefault(rule => rule.Pattern.IsMatch(path)).Table;
        return string.IsNullOrEmpty(table) ? null : table;
    }

    public static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
