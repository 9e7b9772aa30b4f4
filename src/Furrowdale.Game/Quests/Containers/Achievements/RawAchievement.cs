/*
 * Holds the serialized record that AchievementData wraps; MessagePack keys it by member name, so
 * renaming a field changes the key it is read from.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Quests.Containers;

/// <summary>An achievement, made of a chain of quests.</summary>
[MessagePackObject(true)]
public sealed class RawAchievement
{
    public int id;
    public string alias;
    public int index;
    public int start_quest_id;
    public int icon_file_id;
    public int background_file_id;
    public int? event_id;
    public Dictionary<string, int> attributes;
    public int? episode_id;
}
