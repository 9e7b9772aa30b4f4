#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>Attributes of an object that leads through phases of quest chains.</summary>
[ObjectAttributes("quest_map")]
[MessagePackObject(true)]
public sealed class RawQuestMapObjectAttributes
{
    public int cyclical;
    public int? finished_state_id;
    public int? finished_state_image_file_id;
    public string finished_state_text_alias;
    public List<RawQuestPhaseData> quest_phases;
    public int save_passed_chains;
    public int? show_stage_progress;
    public string stage_alias;
}
