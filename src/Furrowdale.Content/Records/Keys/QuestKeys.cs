/*
 * Supplies the key rules for quests; Keys creates the class by reflection, and KeyTable merges its
 * rules with those of the other features.
 */
namespace Furrowdale.Content.Records;

/// <summary>The keys of quests, their episodes, phases, chains, conditions and dialogs.</summary>
sealed class QuestKeys : KeyRules
{
    /// <summary>
    /// Order matters where two patterns of one rank match: "episodes.parent_id" fits both the
    /// episodes rule and the broader parent_id rule after it, and KeyTable takes the first in this
    /// class.
    /// </summary>
    public override IEnumerable<(string Pattern, string Table)> References =>
        [
            // Names of quest phases and chains are aliases too.
            (@"^(quest_phases|quest_chains)\.name", Texts),
            (@"^episodes\.parent_id", "episodes"),
            (@"[._]quest_ids?|\.(parent_id|global_task_ids|quest_id_helper)", "quests"),
            (@"\.category_id", "episode_categories"),
            (@"\.condition_ids?", "quest_conditions"),
            Named("episode"),
            Named("dialog"),
        ];

    /// <summary>
    /// Keys.Words splits the block of names at spaces and line breaks, so its wrapping carries no
    /// meaning.
    /// </summary>
    public override IEnumerable<(string Pattern, string Noun, string Keys)> Records =>
        [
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
        ];
}
