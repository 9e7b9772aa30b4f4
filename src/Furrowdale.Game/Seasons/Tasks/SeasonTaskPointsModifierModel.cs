/*
 * Ties a user's running perk to its static data, which answers the questions about task types and
 * factors. The model itself adds the season check and the lookup of the point resource.
 */
namespace Furrowdale.Seasons;

/// <summary>A running task points perk. It takes only the season whose point resource it multiplies.</summary>
public class SeasonTaskPointsModifierModel(
    RawUserModifierData data,
    UserData userData,
    SeasonTaskPointsModifierData kind
) : ModifierModel<SeasonTaskPointsModifierData>(data, userData, kind)
{
    GameResource? _pointResource;

    public SeasonTaskPointsModifierData seasonTaskPointsModifierData => staticData;
    /// <summary>
    /// With an empty list of task types both this and the daily flag are true; with a missing list
    /// both are false.
    /// </summary>
    public bool isGlobalTaskModifier => IsAllowType(SeasonTaskType.GLOBAL);
    public bool isDailyTaskModifier => IsAllowType(SeasonTaskType.DAILY);

    /// <summary>
    /// Looked up on first use and then kept; a null result is not kept, so the next read looks
    /// again.
    /// </summary>
    public GameResource? pointResource =>
        _pointResource ??= ApplicationBase.userData.resourcesHandler.GetResource(staticData.resourceId);

    public override bool AllowEntityModify(IModifiableEntity model) =>
        model is SeasonModel season && season.staticData.pointResourceId == staticData.resourceId;

    public bool IsAllowType(string type) => staticData.IsAllowType(type);

    public float GetBonusPercentage(string type) => staticData.GetBonusPercentage(type);
}
