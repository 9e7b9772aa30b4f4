/*
 * Shows a quest's rewards while it runs and a single word once it is over. Build must run first
 * because it creates the controls that Init fills, and DrawLoader then picks the state from the
 * model stored by Init. The reward list and the text share the same centre, so each drawing path
 * hides one before or after showing the other.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>What a quest of a set pays, or once it is over the word for how it ended.</summary>
public class QuestSetRewardView : UIComponent
{
    protected SimpleItemLoader rewardLoader = null!;
    protected TextBox stateTF = null!;
    protected string completeLabel = "";
    protected string failedLabel = "";
    protected QuestSetModel? model;

    public virtual void Init(QuestSetModel quest)
    {
        model = quest;
        rewardLoader.Init(GetItemType());
        stateTF.visible = false;
        completeLabel = Translator.Translate("ui_quest_completed");
        failedLabel = Translator.Translate("ui_quest_failed");
    }

    public void DrawLoader()
    {
        // Without a model there is no state to choose, so a call before Init leaves the view as it
        // is.
        if (model == null)
            return;
        // Archived is tested before expired, so a quest with both flags set reads as completed,
        // not failed.
        if (model.isArchived)
            DrawArchivedState();
        else if (!model.isExpired)
            DrawRewardView();
        else
            DrawExpiredState();
    }

    protected virtual string GetItemType() => "resource-reward-with-x";

    protected void DrawRewardView()
    {
        stateTF.visible = false;
        DrawRewards();
    }

    protected virtual void DrawRewards()
    {
        // DrawState hides the loader, so it has to be made visible again here.
        rewardLoader.visible = true;
        rewardLoader.Show(model!.GetRewardModels());
    }

    protected virtual void DrawExpiredState() => DrawState(failedLabel, TextStyles.Lacking);

    protected virtual void DrawArchivedState() => DrawState(completeLabel, TextStyles.TextStyle12());

    protected void DrawState(string text, TextFormat style)
    {
        stateTF.visible = true;
        stateTF.text = text;
        stateTF.defaultTextStyle = style;
        rewardLoader.Clear();
        rewardLoader.visible = false;
    }

    public virtual UiNode Build(out QuestSetRewardView view)
    {
        view = this;
        return Ui.Box(
                "Rewards",
                Kit.Rewards(out rewardLoader).Pin(Place.Center),
                Kit.Line(out stateTF, TextStyles.Number).Pin(Place.Center)
            )
            .Sized(200, 110)
            .With(this);
    }
}
