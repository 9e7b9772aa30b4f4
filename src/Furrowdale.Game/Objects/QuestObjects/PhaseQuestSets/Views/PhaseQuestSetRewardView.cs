/*
 * Shows a phase quest's reward area as amounts under a title, as a state text once expired, or as
 * a lone tick once archived. The base class supplies the states, and the overrides here keep the
 * title and the tick in step with them. As all of these share one box, each override also hides
 * what another state may have left showing.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>What a phase quest pays, as "+" amounts under a title, and a tick once it has been paid.</summary>
public class PhaseQuestSetRewardView : QuestSetRewardView
{
    UiNode tickImage = null!;
    TextBox title = null!;

    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        title.visible = tickImage.Active = false;
        title.text = $"{Translator.Translate("ui_phase_quest_set_reward")}:";
    }

    public void SetTitleVisible(bool on) => title.visible = on;

    protected override string GetItemType() => "phase-quest-set-reward-item";

    protected override void DrawRewards()
    {
        base.DrawRewards();
        // Turned back on because the expired and archived states hide it.
        title.visible = true;
        tickImage.Active = false;
    }

    protected override void DrawExpiredState()
    {
        base.DrawExpiredState();
        title.visible = tickImage.Active = false;
    }

    protected override void DrawArchivedState()
    {
        // The base is not called here, so the amounts and the state text are removed by hand
        // before the tick appears.
        rewardLoader.Clear();
        stateTF.visible = title.visible = false;
        tickImage.Active = true;
    }

    public override UiNode Build(out QuestSetRewardView view)
    {
        // Builds onto this instance rather than a new one, so the fields filled below belong to
        // the view handed out.
        view = this;
        return Ui.Box(
                "Rewards",
                Kit.Column(6, Kit.Line(out title, TextStyles.Caption), Kit.ItemRow(out rewardLoader, 14))
                    .Pin(Place.Center),
                Kit.Line(out stateTF, TextStyles.Number).Pin(Place.Center),
                Kit.Icon(UITextureNames.ui_icon_tick_with_stroke, 76).Ref(out tickImage).Pin(Place.Center)
            )
            .Sized(200, 110)
            .With(this);
    }
}
