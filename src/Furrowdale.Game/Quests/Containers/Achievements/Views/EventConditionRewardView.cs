/*
 * Shows a fixed, translated heading above a list of rewards; Init must set up the list's item type
 * before DrawView fills it, and the owner empties it through ClearRewards when a quest has no
 * rewards left to show.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>What a level of an event achievement gives, under its heading.</summary>
public class EventConditionRewardView : UIComponent
{
    SimpleItemLoader rewardList = null!;
    TextBox title = null!;

    public override void Init()
    {
        base.Init();
        title.text = Translator.Translate("ui_achievement_quest_reward_title");
        rewardList.Init("resource-reward-with-x");
    }

    public void DrawView(IReadOnlyList<IRenderableItem> rewards) => rewardList.Show(rewards);

    public void ClearRewards() => rewardList.Clear();

    public static UiNode Build(out EventConditionRewardView view)
    {
        view = new();
        return Kit.Column(6, Kit.Line(out view.title, TextStyles.Caption), Kit.Rewards(out view.rewardList)).With(view);
    }
}
