namespace Furrowdale.Seasons;

/// <summary>
/// The condition of a season task's card, as the quest engine draws its conditions: the icon, what it asks and how far
/// it has come, with no buttons of its own. A tap on it is the card's.
/// </summary>
[ItemView<QuestConditionModel>(ITEM_TYPE)]
public class SeasonTaskConditionItem : QuestConditionItemBase
{
    public const string ITEM_TYPE = "season-task-condition-item";
    public const float ROW_WIDTH = SeasonTaskQuestItem.WIDTH - 30;
    public const float ROW_HEIGHT = 104;

    public readonly Signal<SeasonTaskConditionItem> clickSignal = new();
    protected BaseButton face = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        Listen(face.onClick, OnFaceClick);
    }

    protected virtual void OnFaceClick() => clickSignal.Invoke(this);

    /// <summary>The icon, then what it asks over its progress and the buttons of its kind.</summary>
    protected UiNode Face(QuestButtonContainer buttons, float progressWidth = 220) =>
        Kit.Row(
                8,
                Kit.Picture(out imageLoader, 56),
                Kit.Column(
                        0,
                        Kit.Text(out description, TextStyles.Small, Place.Left).Sized(220, 34),
                        Kit.Row(
                                6,
                                progressWidth > 0
                                    ? Kit.Line(out title, TextStyles.Small, Place.Left).Sized(progressWidth, 34)
                                    : null,
                                (questConditionButtonContainer = buttons).Build()
                            )
                            .Sized(220, 70)
                    )
                    .Sized(220, ROW_HEIGHT)
            )
            .Sized(ROW_WIDTH, ROW_HEIGHT)
            .Hittable()
            .AsButton(out face);

    [Template("Prefabs/Items/Season/SeasonTaskConditionItem")]
    Node Build() => Face(new SeasonTaskButtonContainer()).With(this);
}
