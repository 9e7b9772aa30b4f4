/*
 * Shows one quest as a round icon with a new or done mark, timer ribbons and an optional arrow.
 * Init binds the icon to the quest's signals, DrawItem draws the full state, and a later state
 * change pulses the face and redraws. Taps go to the quest itself. The view can be bound to
 * another quest, so Clear has to undo what the animations did to scale, rotation and opacity.
 */
namespace Furrowdale.Quests;

/// <summary>A quest's round icon on the HUD.</summary>
public class QuestPanelItem : DrawableCellView<QuestModel>
{
    public const string TEMPLATE = "Prefabs/Panels/QuestPanelItem";
    public const float ARROW_REACH = 220;

    /// <summary>How far the new and done marks hop above the icon's top edge when they wave.</summary>
    public const float MARK_HOP = 30;
    public const float HIDE_TIME = 0.4f;

    const float SIZE = 124;

    UiNode face = null!;
    UiGraphic circleBackground = null!;
    UiGroup canvasGroup = null!;
    BaseButton button = null!;
    TickIcon checkMark = null!;
    ExclamationIcon exclamationMark = null!;
    RibbonSmallEventTimerView timerView = null!;
    RibbonSmallLifetimeTimerView lifetimeTimerView = null!;
    ArrowPointer? arrowPointer;

    public QuestPanelState viewState { get; private set; }

    public override void Init(QuestModel quest)
    {
        base.Init(quest);
        Listen(quest.changeStateSignal, OnStateChange);
        Listen(quest.completeConditionSignal, Spin);
        circleBackground.Color = quest.backgroundColor;
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawState();
    }

    public override void Clear()
    {
        // The face's tweens are run to their end, so that it is not left half scaled or turned.
        // The fade is only stopped and the opacity set by hand, since its end would leave the icon
        // transparent.
        face.KillTweens(complete: true);
        canvasGroup.KillTweens();
        canvasGroup.Opacity = 1;
        base.Clear();
    }

    public void AnimateShow()
    {
        face.Scale = new(0.5f);
        face.TweenScale(1, 0.3f);
    }

    /// <summary>
    /// Only starts the fade, which lasts HIDE_TIME seconds; the opacity then stays at 0 until Clear
    /// restores it.
    /// </summary>
    public void AnimateHide() => canvasGroup.TweenAlpha(0, HIDE_TIME);

    protected override string? GetIconUrl() => model.iconUrl;

    /// <summary>
    /// Added once for the view's life; the model is read at the tap, so a reused icon opens the
    /// quest it shows now.
    /// </summary>
    protected override void OnCreated() => button.onClick.Add(() => model.HandlePanelItemClick());

    void OnStateChange()
    {
        AnimationUtil.Pulse(face, 1.2f, 0.2f).WithTarget(face);
        if (model.isCompleted)
            Spin();
        // A quest that no longer belongs on the panel keeps its last drawn marks, ribbons and
        // arrow.
        if (model.canBeAddedToPanel)
            DrawState();
    }

    /// <summary>
    /// Turns the face once, stopping a degree short at -359, and then sets the rotation to 0 so
    /// that it rests upright. Having the face as target lets Clear's KillTweens reach the tween.
    /// </summary>
    void Spin() =>
        Tween
            .Between(0, -359, 0.3f, angle => face.Rotation = angle)
            .OnComplete(() => face.Rotation = 0)
            .WithTarget(face);

    void DrawState()
    {
        viewState = new QuestStateSnapshot(model.isNew, model.isActive, model.isCompleted).state;
        Mark(exclamationMark, viewState == QuestPanelState.New);
        Mark(checkMark, viewState == QuestPanelState.Complete);
        QuestTimers.Draw(model, lifetimeTimerView, timerView);
        DrawArrow();
    }

    static void Mark(AnimatedIcon mark, bool shown)
    {
        mark.visible = shown;
        if (shown)
            mark.Animate();
    }

    /// <summary>
    /// An arrow that is already there is left alone, so a redraw does not restart its jump. A new
    /// one sits 124 / 2 + 8 = 70 to the right of the icon's centre.
    /// </summary>
    void DrawArrow()
    {
        if (!model.isArrowActive)
        {
            arrowPointer?.Node.Destroy();
            arrowPointer = null;
        }
        else if (arrowPointer is null)
        {
            arrowPointer = Templates.Create<ArrowPointer>(ArrowPointer.TEMPLATE, Node);
            arrowPointer.DrawRight();
            arrowPointer.UiNode.AnchorAt(Place.Center).At(SIZE / 2 + 8, 0);
            arrowPointer.AnimateInfinityHorizontalJump(70);
        }
    }

    static UiNode TimerRibbon(UiNode ribbon)
    {
        ribbon.Scale = new(0.8f);
        return ribbon.NoHits().At(0, RIBBON_Y).With(new RibbonUnderTheIcon());
    }

    const float RIBBON_Y = -54;

    /// <summary>
    /// A ribbon wider than the icon's cell, as a time of many days is, grows to the right, towards the map, rather than
    /// past the screen's edge, which the strip stands beside.
    /// </summary>
    sealed class RibbonUnderTheIcon : Component
    {
        protected override void OnLateUpdate()
        {
            var ribbon = (UiNode)Node;
            if (ribbon.UiParent is not { } cell)
                return;
            // Half of what sticks out is the shift that brings a centred ribbon's left edge to the
            // cell's. In a cell 150 wide, a ribbon of 250 at scale 0.8 takes 200, which is 50 too
            // many, so it moves 25 to the right; one of 180 takes 144 and stays centred. It is
            // worked out each frame because the width can change with the time's text.
            var beyond = Math.Max(0, ribbon.Width * ribbon.Scale.X - cell.Width) / 2;
            if (ribbon.AnchoredPosition.X != beyond)
                ribbon.AnchoredPosition = new(beyond, RIBBON_Y);
        }
    }

    [Template(TEMPLATE)]
    Node Build() =>
        Ui.Box(
                face = QuestItemBase.Face(SIZE, out circleBackground, out icon).AsButton(out button),
                Kit.Icon(out exclamationMark, 52, "ui_ico_quest_new_state").NoHits().At(46, 44),
                Kit.Icon(out checkMark, 56, "ui_icon_complete").NoHits().At(44, 42),
                TimerRibbon(Kit.Lifetime(out timerView)),
                TimerRibbon(Kit.Lifetime(out lifetimeTimerView))
            )
            .Sized(150, 148)
            .With(out canvasGroup);
}
