namespace Furrowdale.Seasons;

/// <summary>The reward badge of the season's button on the HUD: the count of rewards that wait, on its own picture.</summary>
public class SeasonRewardNotification : NotificationCircle
{
    public static UiNode Build(out SeasonRewardNotification view)
    {
        view = new();
        return Ui.Box(
                Ui.Image(UIAssets.GetFrame("ui_season_quick_access_reward_icon")).Sized(52),
                Kit.Line(out view.titleTF, TextStyles.Outlined(24, Palette.WoodDark))
            )
            .Sized(52)
            .Hidden()
            .With(view);
    }
}
