/*
 * Sets a translated caption beside a row of rewards: Build creates both, Init gives the caption
 * its text and the row its item type, and DrawRewards then fills the row from the owner's list.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>The day's reward, under its heading.</summary>
public class DailyTaskRewardsView : UIComponent
{
    SimpleItemLoader rewardsLoader = null!;
    TextBox titleTB = null!;

    public override void Init()
    {
        base.Init();
        titleTB.text = Translator.Translate("ui_window_reward") + ":";
        rewardsLoader.Init("resource-reward-with-x");
    }

    public void DrawRewards(IReadOnlyList<IRenderableItem> costModels) => rewardsLoader.Show(costModels);

    public static UiNode Build(out DailyTaskRewardsView view)
    {
        view = new();
        return Kit.Row(12, Kit.Line(out view.titleTB, TextStyles.Caption), Kit.Rewards(out view.rewardsLoader))
            .With(view);
    }
}
