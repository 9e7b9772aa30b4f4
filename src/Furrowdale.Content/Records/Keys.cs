namespace Furrowdale.Content.Records;

/// <summary>
/// What the builder knows about the library's keys: its tables, and which keys refer to what, which each feature's
/// <see cref="KeyRules"/> say.
/// </summary>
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

    static readonly KeyTable Rules = new(
        typeof(KeyRules)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(KeyRules)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (KeyRules)Activator.CreateInstance(type)!)
    );

    /// <inheritdoc cref="KeyTable.RecordOf"/>
    public static (string Noun, string[] Keys)? RecordOf(string parent, string key) => Rules.RecordOf(parent, key);

    /// <inheritdoc cref="KeyTable.TableOf"/>
    public static string? TableOf(string parent, string key) => Rules.TableOf(parent, key);

    public static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
