/*
 * Holds two families of condition views, each with a base class that lays out the card and is
 * registered for the general condition model. The event cards reuse Card and differ in their
 * buttons, sign or title. The quick access cards reuse QACard and add a tick, a help button and a
 * signal that asks for the unlocker's window. In both, Build fills the node fields first, Init
 * sets them up for a condition, and updates then redraw the state.
 */
namespace Furrowdale.Quests.Objects;

/// <summary>A condition of an event unlocker's stage, as a card: its ornament turns green and it glows once met.</summary>
[ItemView<QuestConditionModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionItemBase : QuestConditionItemBase
{
    protected const string UNLOCKER_FOLDER = "Prefabs/Windows/QuestUnlocker/Conditions/";

    protected UiNode innerGlow = null!;
    protected DecorationOrnamentView decoration = null!;
    protected ImageLoader? badge;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // The glow and the ornament's colour return to the unmet look here, as DrawCompleteState
        // has no way back.
        innerGlow.Active = false;
        decoration.color = "#886d49";
    }

    protected override void DrawCompleteState()
    {
        decoration.ColorizeToGreen();
        innerGlow.Active = true;
    }

    /// <summary>
    /// Takes the button container from the caller, stores it in the base class's field and builds
    /// it into the card. The out arguments fill the remaining fields, so Init can only run on a
    /// card built this way. With no extra, the picture stands alone in its box.
    /// </summary>
    protected UiNode Card(QuestButtonContainer buttons, UiNode? extra = null) =>
        Kit.Card(
                Ui.Shape(new ShapeStyle(Palette.Gold.WithAlpha(0.35f), 30))
                    .Stretch()
                    .IgnoreLayout()
                    .Hidden()
                    .Ref(out innerGlow),
                Kit.Ornament(out decoration, 180),
                Ui.Box(Kit.Picture(out imageLoader, 84), extra?.At(34, -30)).Sized(96, 84),
                Kit.Line(out title, TextStyles.Number),
                Kit.Text(out description, TextStyles.Small).Sized(340, 70),
                (questConditionButtonContainer = buttons).Build()
            )
            .Sized(376, 308);

    [Template(UNLOCKER_FOLDER + nameof(QuestUnlockerConditionItemBase))]
    Node Build() => Card(new QuestUnlockerButtonContainer());
}

/// <summary>A wish or an upgrade: the card bears the condition's sign.</summary>
[ItemView<ConditionCharacterWishCompleteModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
[ItemView<ConditionObjectHaveUpgradedModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnclokerConditionWithImage : QuestUnlockerConditionItemBase
{
    ImageLoader sign = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // The two registrations above leave one alternative to a wish, the upgrade.
        var sprite = condition is ConditionCharacterWishCompleteModel ? "ui_icon_exclamation" : "ui_btn_upgrade";
        sign.UiNode.SizeDelta = new(50, 50);
        sign.SetImage(UIAssets.GetFrame(sprite));
    }

    [Template(UNLOCKER_FOLDER + nameof(QuestUnclokerConditionWithImage))]
    Node Build() => Card(new QuestUnlockerButtonContainer(), Kit.Picture(out sign, 50));
}

/// <summary>Work at an object: how long it takes, and how long is left once it has begun.</summary>
[ItemView<ConditionCharacterFakeWorkModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionFakeWorkItem : QuestUnlockerConditionItemBase
{
    /// <summary>
    /// Shared by the card, which builds it, and the timer texts, which are given it to drive the
    /// skip button; a second instance would leave the visible button untouched.
    /// </summary>
    readonly QuestUnlockerFakeWorkButtonContainer buttons = new();
    ImageLoader sign = null!;
    TextBox timerLabel = null!;
    TextBox timerTF = null!;
    /// <summary>
    /// Created at the first update and then kept, hence the null check in Clear.
    /// </summary>
    FakeWorkTimerTexts? texts;

    ConditionCharacterFakeWorkModel condition => (ConditionCharacterFakeWorkModel)model;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        sign.UiNode.SizeDelta = new(60, 60);
        sign.SetImage(UIAssets.GetFrame("ui_icon_fake_work"));
    }

    public override void Clear()
    {
        // Passing null makes the texts let go of the condition, so a cleared card is no longer
        // tied to it.
        base.Clear();
        texts?.Follow(null);
    }

    /// <summary>
    /// While work runs the description is the busy text, otherwise the usual one.
    /// </summary>
    protected override string? GetDescription() =>
        condition.isWorking ? condition.GetBusyStateDescription() : base.GetDescription();

    protected override void OnUpdateConditionData()
    {
        (texts ??= new(buttons, timerLabel, timerTF)).Update(condition);
        // Set again at each update, because the description changes when work begins or ends.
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

/// <summary>
/// The title is left empty, and the choice is made through the button of its container.
/// </summary>
[ItemView<ConditionQuestChooseOptionModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnclokerConditionChooseOptionItem : QuestUnlockerConditionItemBase
{
    protected override string GetTitle() => "";

    [Template(UNLOCKER_FOLDER + nameof(QuestUnclokerConditionChooseOptionItem))]
    Node Build() => Card(new QuestUnlockerChooseOptionButtonContainer());
}

/// <summary>
/// Keeps the plain card and changes only its buttons, to the container made for resources.
/// </summary>
[ItemView<ConditionResourceModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlokerConditionResourceItem : QuestUnlockerConditionItemBase
{
    [Template(UNLOCKER_FOLDER + nameof(QuestUnlokerConditionResourceItem))]
    Node Build() => Card(new QuestUnlockerResourceButtonContainer());
}

/// <summary>Resources to hand over: the resource stands on the card, the button shows the amount.</summary>
[ItemView<ConditionResourceGiveModel>(EventQuestUnlockerConditionLoader.ITEM_TYPE)]
public class QuestUnlockerConditionResourceGiveItem : QuestUnlockerConditionItemBase
{
    ImageLoader resourceIcon = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        // The icon is filled from the condition after the base Init, on top of the picture the
        // card already has.
        resourceIcon.ShowGivenResource(condition);
    }

    protected override string GetTitle() => "";

    [Template(UNLOCKER_FOLDER + nameof(QuestUnlockerConditionResourceGiveItem))]
    Node Build() => Card(new QuestUnlockerResourceGiveButtonContainer(), Kit.Picture(out resourceIcon, 56));
}

/// <summary>
/// A condition of an unlocker's stage in the quick access. A tap, or its "?", guides to what meets it; once met, it
/// opens the unlocker's window.
/// </summary>
[ItemView<QuestConditionModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQACondition : QuestConditionItemBase
{
    /// <summary>
    /// The quick access templates live in another folder than the event cards, so the template
    /// names of the two families do not meet.
    /// </summary>
    protected const string QA_FOLDER = "Prefabs/Windows/QuestWindow/Conditions/";

    protected UiNode tick = null!;
    protected SelectedItemView innerGlow = null!;
    protected UseButtonExtraSmall helpButton = null!;
    /// <summary>
    /// Filled only by cards whose Build passes it to QACard; it is null on the others, so it is
    /// used with a null check.
    /// </summary>
    protected ImageLoader? conditionImage;

    /// <summary>
    /// Raised to ask for the unlocker's window; the card itself does not open it.
    /// </summary>
    public Signal showWindowSignal { get; } = new();

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        helpButton.SetLabel("?");
    }

    public override void Clear()
    {
        base.Clear();
        // The tick and the glow are switched off only here, since an update of an unmet condition
        // does not touch them. Without this a card used again would still look met.
        tick.Active = false;
        innerGlow.DrawInactiveView();
    }

    protected override void OnUpdateConditionData()
    {
        if (model.completed)
        {
            // A met condition needs no guidance, so the help button goes and the helper action is
            // not refreshed.
            helpButton.visible = false;
            DrawCompleteState();
            return;
        }
        // Refreshed before CanHelp is asked, so the button's visibility goes by the current
        // action.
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

    /// <summary>
    /// Serves both a tap on the card and a press of the help button. Subclasses override it to
    /// change both at once.
    /// </summary>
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
        // Added on entering the stage and removed on leaving it, so the handler does not pile up
        // when the card comes and goes.
        helpButton.onClick.Add(OnPress);
    }

    protected override void AfterRemovedFromStage()
    {
        helpButton.onClick.Remove(OnPress);
        base.AfterRemovedFromStage();
    }

    /// <summary>
    /// Builds the quick access card and fills the fields of this class and its base. The tick and
    /// help button start hidden until an update shows them. The ordinary button container is built
    /// too, so the base class's field is set, but it stays hidden because the whole card takes the
    /// tap.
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

/// <summary>A wish or an upgrade in the quick access, with the sign its template shows.</summary>
[ItemView<ConditionCharacterWishCompleteModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
[ItemView<ConditionObjectHaveUpgradedModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnclokerQAConditionWithImage : QuestUnlockerQACondition
{
    /// <summary>
    /// Runs the ordinary Init first and then sets the sprite the caller names, so the sign is not
    /// tied to the condition's type here.
    /// </summary>
    public void Init(QuestConditionModel condition, string sprite)
    {
        Init(condition);
        conditionImage?.SetImage(UIAssets.GetFrame(sprite));
    }

    [Template(QA_FOLDER + nameof(QuestUnclokerQAConditionWithImage))]
    Node Build() => QACard(Kit.Picture(out conditionImage, 40));
}

/// <summary>Work at an object: a tap always opens the unlocker's window, where the work is started.</summary>
[ItemView<ConditionCharacterFakeWorkModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnclokerQAFakeWorkConditionItem : QuestUnlockerQACondition
{
    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        conditionImage?.SetImage(UIAssets.GetFrame("ui_icon_fake_work"));
    }

    /// <summary>
    /// Replaces the choice between help and window, so the "?" button opens the window as well,
    /// whether or not the work is done.
    /// </summary>
    protected override void OnPress() => showWindowSignal.Invoke();

    [Template(QA_FOLDER + nameof(QuestUnclokerQAFakeWorkConditionItem))]
    Node Build() => QACard(Kit.Picture(out conditionImage, 40));
}

/// <summary>
/// Leaves the title empty, for a wait and for the card derived from it below.
/// </summary>
[ItemView<ConditionTimeWaitModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQAConditionWithoutProgress : QuestUnlockerQACondition
{
    protected override string GetTitle() => "";

    [Template(QA_FOLDER + nameof(QuestUnlockerQAConditionWithoutProgress))]
    Node Build() => QACard();
}

/// <summary>
/// Inherits the empty title and adds the icon of the resource to give.
/// </summary>
[ItemView<ConditionResourceGiveModel>(QuestUnlockerQAConditionLoader.ITEM_TYPE)]
public class QuestUnlockerQAConditionResourceGiveItem : QuestUnlockerQAConditionWithoutProgress
{
    /// <summary>
    /// A field of its own rather than conditionImage, because this icon is always built with the
    /// card and is filled from the condition, not from a named sprite.
    /// </summary>
    ImageLoader resourceIcon = null!;

    public override void Init(QuestConditionModel condition)
    {
        base.Init(condition);
        resourceIcon.ShowGivenResource(condition);
    }

    [Template(QA_FOLDER + nameof(QuestUnlockerQAConditionResourceGiveItem))]
    Node Build() => QACard(Kit.Picture(out resourceIcon, 40));
}
