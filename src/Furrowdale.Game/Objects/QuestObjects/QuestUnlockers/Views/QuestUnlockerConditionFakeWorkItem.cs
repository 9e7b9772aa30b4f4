/*
 * Shows work at an object on a card whose timer texts and description follow the condition. Build
 * makes the labels, Init sets the sign, each update refreshes the texts, and Clear stops them
 * following the condition.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>Work at an object: how long it takes, and how long is left once it has begun.</summary>
[ItemView<ConditionCharacterFakeWorkModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionFakeWorkItem : QuestUnlockerConditionItemBase
{
    /// <summary>
    /// Made with the item because two places need the same instance: the card builds it, and the
    /// timer texts work its button.
    /// </summary>
    readonly QuestUnlockerFakeWorkButtonContainer buttons = new();
    ImageLoader sign = null!;
    TextBox timerLabel = null!;
    TextBox timerTF = null!;
    FakeWorkTimerTexts? texts;

    /// <summary>
    /// The cast throws for another model, so this view must stay registered for this condition type
    /// alone.
    /// </summary>
    ConditionCharacterFakeWorkModel condition => (ConditionCharacterFakeWorkModel)model;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        sign.UiNode.SizeDelta = new(60, 60);
        sign.SetImage(UIAssets.GetFrame("ui_icon_fake_work"));
    }

    public override void Clear()
    {
        base.Clear();
        // The texts exist only after a first update, so there may be nothing to detach.
        texts?.Follow(null);
    }

    protected override string? GetDescription() =>
        condition.isWorking ? condition.GetBusyStateDescription() : base.GetDescription();

    protected override void OnUpdateConditionData()
    {
        (texts ??= new(buttons, timerLabel, timerTF)).Update(condition);
        SetDescriptionText(GetDescription());
        if (model.completed)
            DrawCompleteState();
    }

    [Template(UNLOCKER_FOLDER + nameof(QuestUnlockerConditionFakeWorkItem))]
    Node Build() =>
        Card(
            buttons,
            Kit.Column(0, Kit.Picture(out sign, 60), Kit.Line(out timerLabel, TextStyles.Small), Kit.Line(out timerTF))
        );
}
