/*
 * Carries one experience row from the MessagePack file, keyed by member name, to InitLevels, which
 * wraps it in LevelData.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Data;

/// <summary>One row of the experience table.</summary>
[MessagePackObject(true)]
public sealed class RawLevel
{
    public int id;
    public int experience;
    public Cost[] rewards;
    public int? share_icon_file_id;
    public List<IRawMilestone> milestones;
    public int? show_rate_app;
}
