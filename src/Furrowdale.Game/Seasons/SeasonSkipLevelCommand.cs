/*
 * Buys the season's next level, then logs the purchase and refreshes the reward category.
 */
namespace Furrowdale.Seasons;

public class SeasonSkipLevelCommand(SeasonModel season) : SeasonCommand(CommonCommandTypes.SEASON_SKIP_LEVEL, season)
{
    /// <summary>
    /// Read before sending, because the answer's record can change the price.
    /// </summary>
    readonly int price = season.GetLevelSkipPrice();

    protected override void OnHandleComplete()
    {
        base.OnHandleComplete();
        userData.fbLogger.SeasonLevelSkip(season.instanceId, price);
        season.updateCategorySignal.Invoke(SeasonCategoryName.REWARD);
    }
}
