/*
 * Keeps the names by which quest commands are told apart, so that command classes share one
 * spelling. A command passes its constant to its base constructor, as PhaseQuestSetStartCommand
 * does with PHASE_QUEST_SET_START. Being constants, they are copied into assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Furrowdale.Net;

// The names of the commands of quest maps, quest sets and quest unlockers.
public static partial class CommonCommandTypes
{
    public const string PHASE_QUEST_SET_FINISH = "phase-quest-set/finish";
    public const string PHASE_QUEST_SET_GET_REWARD = "phase-quest-set/get-reward";
    public const string PHASE_QUEST_SET_SKIP = "phase-quest-set/skip";
    public const string PHASE_QUEST_SET_START = "phase-quest-set/start";
    public const string QUEST_MAP_COMPLETE = "quest-map/complete";
    public const string QUEST_MAP_FAIL = "quest-map/fail";
    public const string QUEST_MAP_GET_CHAIN_REWARDS = "quest-map/get-chain-rewards";
    public const string QUEST_MAP_PROLONG = "quest-map/prolong";
    public const string QUEST_MAP_REACTIVATE = "quest-map/reactivate";
    public const string QUEST_MAP_START_PHASE = "quest-map/start-phase";
    public const string QUEST_SET_FINISH = "quest-set/finish";
    public const string QUEST_SET_GET_BONUS = "quest-set/get-bonus";
    public const string QUEST_SET_SKIP = "quest-set/skip";
    public const string QUEST_SET_START = "quest-set/start";
    /// <summary>
    /// Both unlocker names have a hyphen where the others have a slash.
    /// </summary>
    public const string QUEST_UNLOCKER_GET_REWARD = "quest-unlocker-get-reward";
    public const string QUEST_UNLOCKER_SAVE_STATE = "quest-unlocker-save-state";
}
