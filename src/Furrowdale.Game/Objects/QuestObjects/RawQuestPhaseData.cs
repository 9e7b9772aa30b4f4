/*
 * Carries one phase's settings from MessagePack data, keyed by field name, with its quest chains
 * and its offers to prolong nested inside. Nothing here checks or sorts the lists, and a list or
 * text that the data leaves out stays null.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>A phase of a quest map.</summary>
[MessagePackObject(true)]
public sealed class RawQuestPhaseData
{
    public int index;
    public int time;
    public int prolong_enabled_time;
    public List<RawProlongConfig> prolong_config;
    public int reactivate_time;
    public Cost[] reactivate_costs;
    public int randomize_quest_chain;
    public int state_id;
    public int failed_state_id;
    public int background_file_id;
    public List<RawQuestChainData> quest_chains;
    public string name;
    public string short_description;
    public string start_state_description;
    public string start_state_short_description;
    public string complete_state_description;
    public string complete_state_short_description;
    public string reactivate_description;
}
