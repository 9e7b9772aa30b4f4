#nullable disable

using MessagePack;

namespace Furrowdale.Objects.QuestObjects;

/// <summary>The attributes that both kinds of quest set share.</summary>
[MessagePackObject(true)]
public class RawBaseQuestSetAttributes
{
    public int state_busy_id;
    public int state_idle_id;
    public int? cooldown;
    public int share_icon_file_id;
    public int? time;
    public List<IRawCommentatorData> commentators;
    public RawQuestSetUI ui;
}
