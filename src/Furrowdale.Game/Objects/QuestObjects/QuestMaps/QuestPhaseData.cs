/*
 * Wraps the raw phase record, converting costs, states, chains and prolongations once in the
 * constructor and reading the simpler values through on demand. Missing texts become empty
 * strings, so callers need no null checks for them.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A phase of a quest map: its chains, its time limit, and what prolonging and reactivating it cost.</summary>
public class QuestPhaseData
{
    readonly RawQuestPhaseData data;

    public QuestPhaseData(RawQuestPhaseData data, Func<int?, GraphicStateData> getState)
    {
        this.data = data;
        reactivateCosts = CostData.CreateCosts(data.reactivate_costs);
        // The state returned by getState is itself marked hideable; no copy is made here.
        state = getState(data.state_id);
        state.hideable = true;
        // Only ids from 1 up name a failed state; for 0 or less failedState stays null.
        if (data.failed_state_id >= 1)
            (failedState = getState(data.failed_state_id)).hideable = true;
        // A phase needs at least one chain: a null list and an empty one both throw, so
        // questChains is never empty after construction.
        if (data.quest_chains is not [_, ..] chains)
            throw new InvalidDataException("[quest map] Empty quest chain");
        questChains = chains.ConvertAll(chain => new QuestChainData(chain, getState));
        // Stays null when the record has no prolongations.
        prolongConfigs = data.prolong_config?.ConvertAll(config => new QuestPhaseProlongData(config));
    }

    public int index => data.index;
    public int time => data.time;
    public int prolongEnabledTime => data.prolong_enabled_time;
    public int reactivateTime => data.reactivate_time;
    public List<CostData> reactivateCosts { get; }
    public bool randomizeQuestChain => data.randomize_quest_chain == 1;
    public GraphicStateData state { get; }
    public GraphicStateData? failedState { get; }
    public int backgroundFileId => data.background_file_id;
    public string nameAlias => data.name ?? "";
    public string shortDescription => data.short_description ?? "";
    public string startStateShortDescription => data.start_state_short_description ?? "";
    public string startStateDescription => data.start_state_description ?? "";
    public string completeStateDescription => data.complete_state_description ?? "";
    public string completeStateShortDescription => data.complete_state_short_description ?? "";
    public string reactivateDescription => data.reactivate_description ?? "";
    public List<QuestChainData> questChains { get; }
    public List<QuestPhaseProlongData>? prolongConfigs { get; }
    /// <summary>
    /// Looked up on first use and then cached; a null result is looked up again.
    /// </summary>
    public string? backgroundUrl => field ??= Library.Instance.GetFileUrl(backgroundFileId);

    /// <summary>
    /// Finds the chain by its first quest's id, not by its index; null when none matches.
    /// </summary>
    public QuestChainData? GetQuestChainData(int startQuestId) =>
        questChains.Find(chain => chain.startQuestId == startQuestId);
}
