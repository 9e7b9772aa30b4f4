/*
 * Ties the premium pass's static data to its player-side model: CreateUserModel wraps a record
 * together with this data.
 */
namespace Furrowdale.Seasons;

/// <summary>Static data of a season's premium pass.</summary>
public sealed class SeasonPremiumPassResourceData : AbstractResourceData
{
    public override string type => "season_premium_pass";

    public override GameResource CreateUserModel(RawResourceParam record, ResourcesHandler handler) =>
        new SeasonPremiumPassResource(record, this, handler);
}
