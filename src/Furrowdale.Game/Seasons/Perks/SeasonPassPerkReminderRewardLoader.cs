namespace Furrowdale.Seasons;

/// <summary>The perks in the reminder, in the middle of their row; from four on they scroll.</summary>
public class SeasonPassPerkReminderRewardLoader : SeasonPerkLoader
{
    public static UiNode Build(out SeasonPassPerkReminderRewardLoader loader, float width, float height) =>
        Build<SeasonPassPerkReminderRewardLoader>(out loader, width, height);
}
