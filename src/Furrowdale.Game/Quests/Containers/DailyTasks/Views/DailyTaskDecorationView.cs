namespace Furrowdale.Quests.Containers;

/// <summary>What the page says once the day's reward is taken, in place of the chores.</summary>
public class DailyTaskDecorationView : UIComponent
{
    TextBox rewardTakenDescription = null!;

    public override void Init()
    {
        base.Init();
        rewardTakenDescription.text = Translator.Translate("ui_daily_task_reward_taken_description");
    }

    public static UiNode Build(out DailyTaskDecorationView view, float width)
    {
        view = new();
        return Kit.Panel(Kit.Text(out view.rewardTakenDescription, TextStyles.Heading).Sized(width, 0)).With(view);
    }
}
