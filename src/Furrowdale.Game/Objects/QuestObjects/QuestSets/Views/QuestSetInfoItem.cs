/*
 * Sums up one quest of a set as a clickable card with a condition row, a state label and a glow.
 * Init fetches the condition's view and the labels; DrawItem then redraws everything from the
 * model's flags, on the owner's call and on changeStateSignal. A click either helps with the
 * condition or raises showWindowSignal for the owner.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest of a set on its quick-access card: one line for its condition and how it stands.</summary>
[ItemView<QuestSetModel>("quest_set_info_item")]
public class QuestSetInfoItem : BaseRenderableItem<QuestSetModel>
{
    UiNode conditionContainer = null!;
    TextBox stateTF = null!;
    SelectedItemView innerGlow = null!;
    QuestSetConditionItemInfo? conditionItem;
    string completeLabel = "";
    string failedLabel = "";

    public Signal showWindowSignal { get; } = new();

    public override void Init(QuestSetModel quest)
    {
        base.Init(quest);
        // The previous view is passed in so that a second Init replaces it rather than adding
        // another. The result can be null, so later uses check for it.
        conditionItem = quest.ReplaceConditionItem(conditionItem, "quest-set-condition-item-info", conditionContainer);
        conditionItem?.UiNode.Pin(Place.Left);
        stateTF.visible = false;
        completeLabel = Translator.Translate("ui_quest_completed");
        failedLabel = Translator.Translate("ui_quest_failed");
    }

    public override void DrawItem()
    {
        base.DrawItem();
        model.GetCondition()?.UpdateHelperAction();
        if (conditionItem != null)
        {
            // Drawn first because DrawItem clears the tick and the cross. Expiry is tested before
            // isActive, so an expired quest gets the cross even when it is no longer active.
            conditionItem.DrawItem();
            if (model.isExpired)
                conditionItem.RenderExpiredState();
            else if (!model.isActive)
                conditionItem.RenderCompleteState();
        }
        if (model.isCompleted)
            innerGlow.DrawActiveView();
        else
            innerGlow.DrawInactiveView();
        // Archived wins over expired: with both set, the label reads as completed. With neither,
        // the box is hidden and its text empty.
        stateTF.visible = model.isArchived || model.isExpired;
        stateTF.text =
            model.isArchived ? completeLabel
            : model.isExpired ? failedLabel
            : "";
        stateTF.defaultTextStyle = model.isArchived ? TextStyles.TextStyle12() : TextStyles.Lacking;
    }

    public override void Clear()
    {
        conditionItem?.Clear();
    }

    protected override string GetTitle() => "";

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // Binds to the model held now, so Init has to run before the card goes on stage for state
        // changes to redraw it.
        Listen(model?.changeStateSignal, DrawItem);
    }

    /// <summary>A running quest leads to what it asks for; one whose reward waits opens the set's window.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        if (model is { isActive: true, isExpired: false })
            model.GetCondition()?.Help();
        else if (model.isCompleted)
            showWindowSignal.Invoke();
    }

    [Template("Prefabs/Items/QuestSet/QuestSetInfoItem")]
    Node Build() =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Kit.Row(
                        12,
                        Ui.Box("Condition").Ref(out conditionContainer).Sized(560, 76),
                        Kit.Line(out stateTF, TextStyles.Number).Sized(200, 60)
                    )
                    .Pin(Place.Left, 16, 0)
            )
            .Sized(820, 96);
}
