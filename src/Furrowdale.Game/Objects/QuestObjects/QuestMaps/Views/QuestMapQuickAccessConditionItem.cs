/*
 * Draws one condition as a card whose completed look, a tick and an inner glow, is switched on by
 * DrawCompleteState and off by Clear. A press on an unmet condition asks the model for help; on a
 * met one it raises showWindowSignal, which QuestMapQAConditionLoader relays to the quick-access
 * item.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A condition of a map's quest in the quick access: a tap guides to it, or, once met, opens the map.</summary>
[ItemView<QuestConditionModel>(QuestMapQAConditionLoader.ITEM_TYPE)]
public class QuestMapQuickAccessConditionItem : QuestConditionItemBase
{
    UiNode tick = null!;
    SelectedItemView innerGlow = null!;

    public Signal showWindowSignal { get; } = new();

    /// <summary>
    /// Undoes DrawCompleteState, so that a card used again for an unmet condition does not keep the
    /// last one's tick and glow.
    /// </summary>
    public override void Clear()
    {
        base.Clear();
        tick.Active = false;
        innerGlow.DrawInactiveView();
    }

    protected override void DrawCompleteState()
    {
        tick.Active = true;
        innerGlow.DrawActiveView();
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        // Read at the moment of the press, not when the card was drawn, so a condition met since
        // then already opens the window.
        if (model.completed)
            showWindowSignal.Invoke();
        else
            model.Help();
    }

    /// <summary>
    /// The description is 484 - 190 = 294 wide and follows CONDITION_WIDTH. The tick is built
    /// hidden, the same state that Clear leaves.
    /// </summary>
    [Template("Prefabs/Windows/QuestWindow/Conditions/QuestMapQuickAccessConditionItem")]
    Node Build() =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Kit.Row(
                    16,
                    Kit.Picture(out imageLoader, 120),
                    Kit.Column(
                        6,
                        Kit.Heading(out title),
                        Kit.Text(out description, TextStyles.Caption)
                            .Sized(QuestMapQuickAccessItem.CONDITION_WIDTH - 190, 90)
                    )
                ),
                Kit.Icon("ui_icon_tick_with_stroke", 48).OnCorner(Place.TopRight, 24).Hidden().Ref(out tick),
                (questConditionButtonContainer = new QuestButtonContainer()).Build().Hidden()
            )
            .Sized(QuestMapQuickAccessItem.CONDITION_WIDTH, QuestMapQuickAccessItem.CONDITION_HEIGHT)
            .Hittable();
}
