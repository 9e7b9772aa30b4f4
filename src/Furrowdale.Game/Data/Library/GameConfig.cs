namespace Furrowdale.Data;

// TODO(data): build this; so far it holds only what its callers need, and is inert.
public class GameConfig
{
    public double skipTimeRatio;
    public int userSaveIntervalSeconds;
    public int defaultAvatarIconId;
    public string defaultMaleTitle = "";
    public string defaultFemaleTitle = "";
    public IAnalyticsConfig? analyticsConfig;
    public IMilestoneLevelUpConfig? milestoneLevelUpConfig;
}
