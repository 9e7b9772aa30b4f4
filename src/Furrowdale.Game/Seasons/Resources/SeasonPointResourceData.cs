namespace Furrowdale.Seasons;

/// <summary>Static data of a season's points.</summary>
public sealed class SeasonPointResourceData : AbstractResourceData
{
    public override string type => "season_point";
}
