/*
 * Reuses the card and rewards of the future task, but swaps the plain icon for the goal of the
 * quest's first condition. Init picks that condition and hides the tick; DrawItem then shows
 * either the tick with a description or an icon with a full count.
 */
namespace Furrowdale.Seasons;

/// <summary>A finished global task in the completed tasks window: its goal shown reached.</summary>
[ItemView<QuestData>(SeasonGlobalTaskQuestModel.COMPLETED_ITEM_TYPE)]
public class SeasonGlobalTaskCompletedItem : SeasonGlobalTaskFutureItem
{
    UiNode ornamentView = null!;

    public QuestConditionData? condition { get; private set; }

    public override void Init(QuestData model)
    {
        base.Init(model);
        icn.Node.Active = false;
        condition = model.conditions is [var first, ..] ? first : null;
        ornamentView.Active = false;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        // A quest with no conditions keeps just the rewards that the base has drawn.
        if (condition == null)
            return;
        if (condition.type == "resource_give")
        {
            SetDescriptionText(Library.Translate(condition.descriptionAlias));
            SetTitleText(Library.Translate(condition.descriptionAlias));
            ornamentView.Active = true;
            return;
        }
        LoadIcon(condition.iconUrl ?? model.iconUrl);
        // The goal stands for the progress too: a capacity of 5 reads 5/5.
        SetTitleText($"{condition.capacity}/{condition.capacity}");
    }

    [Template("Prefabs/Items/Season/SeasonGlobalTaskCompletedItem")]
    Node Build() =>
        FutureFace(Ui.Image(UIAssets.GetFrame("ui_icon_tick_with_stroke")).Sized(40).Ref(out ornamentView)).With(this);
}
