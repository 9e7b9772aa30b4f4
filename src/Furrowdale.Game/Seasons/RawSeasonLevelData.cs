/*
 * Carries one pass level in MessagePack form keyed by member name, so renaming a field changes the
 * key it is read from.
 */
#nullable disable

using MessagePack;

namespace Furrowdale.Seasons;

/// <summary>A level of a season pass.</summary>
[MessagePackObject(true)]
public sealed class RawSeasonLevelData
{
    public int id;
    public int season_id;
    public int level;
    public int points;
    public Cost[] rewards;
    public Cost[] premium_rewards;
    public RawSeasonLevelUI ui;
}
