/*
 * Draws one condition as a small card and turns a press into either help or a request to open the
 * window. OnUpdateConditionData chooses between the met and unmet look, and OnPress makes the same
 * choice from model.completed. A press on the card and one on the help button both end in OnPress.
 * The window is not opened here: showWindowSignal only reports the press to its listeners.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A condition of an unlocker's stage in the quick access. A tap, or its "?", guides to what meets it; once met, it
/// opens the unlocker's window.
/// </summary>
[ItemView<QuestConditionModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQACondition : QuestConditionItemBase
{
    protected const string QA_FOLDER = "Prefabs/Windows/QuestWindow/Conditions/";

    protected UiNode tick = null!;
    protected SelectedItemView innerGlow = null!;
    protected UseButtonExtraSmall helpButton = null!;
    protected ImageLoader? conditionImage;

    public Signal showWindowSignal { get; } = new();

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        helpButton.SetLabel("?");
    }

    public override void Clear()
    {
        base.Clear();
        // The unmet branch of OnUpdateConditionData does not switch these off, so a card reused
        // after a met condition relies on this reset.
        tick.Active = false;
        innerGlow.DrawInactiveView();
    }

    protected override void OnUpdateConditionData()
    {
        if (model.completed)
        {
            helpButton.visible = false;
            DrawCompleteState();
            return;
        }
        // The helper action is refreshed first, so that CanHelp answers for the condition's
        // present state.
        model.UpdateHelperAction();
        helpButton.visible = model.CanHelp();
    }

    protected override void DrawCompleteState()
    {
        tick.Active = true;
        innerGlow.DrawActiveView();
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        OnPress();
    }

    protected virtual void OnPress()
    {
        if (model.completed)
            showWindowSignal.Invoke();
        else
            model.Help();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(helpButton.onClick, OnPress);
    }

    /// <summary>
    /// Assigns the view fields through out arguments, so Init and Clear need it to have run. The
    /// optional extra node is laid over the picture.
    /// </summary>
    protected UiNode QACard(UiNode? extra = null) =>
        Kit.Card(
                Kit.Selection(out innerGlow),
                Ui.Box(Kit.Picture(out imageLoader, 80), extra?.At(30, -28)).Sized(90, 80),
                Kit.Heading(out title),
                Kit.Text(out description, TextStyles.Caption)
                    .Sized(QuestUnlockerQuickAccessItem.CONDITION_WIDTH - 24, 60),
                Kit.Button(out helpButton, ButtonStyle.Blue).Named("Help").OnCorner(Place.TopLeft, 30).Hidden(),
                Kit.Icon("ui_icon_tick_with_stroke", 48).OnCorner(Place.TopRight, 24).Hidden().Ref(out tick),
                (questConditionButtonContainer = new QuestButtonContainer()).Build().Hidden()
            )
            .Sized(QuestUnlockerQuickAccessItem.CONDITION_WIDTH, QuestUnlockerQuickAccessItem.CONDITION_HEIGHT)
            .Hittable();

    [Template(QA_FOLDER + nameof(QuestUnlockerQACondition))]
    Node Build() => QACard();
}
