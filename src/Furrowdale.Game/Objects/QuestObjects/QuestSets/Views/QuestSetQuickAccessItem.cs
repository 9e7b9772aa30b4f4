/*
 * Shows one quest set as a card that changes with its state. Init takes the set and its timer;
 * DrawItem draws the card and title, stops at a note for an unbuilt set, and otherwise lets
 * DrawState pick what to show. The set's signals lead back to DrawItem or DrawQuestView, while the
 * timer's tick refreshes only the time view. Presses go to the model as Start, Skip or Finish, and
 * its state signal brings the next picture. The quest cards live in questList, which is emptied
 * before new ones are added.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A quest set in the quick-access window: its card, and what its state offers here: start, skip the rest, close the
/// cycle, or the cycle's quests and time.
/// </summary>
[ItemView<BaseQuestSetObjectModel>("quest-set-object-quick-access-item")]
public class QuestSetQuickAccessItem : BaseRenderableItem<BaseQuestSetObjectModel>
{
    const float STATE_HEIGHT = 400;
    const float LIST_GAP = 4;
    const float CLOSE_ROOM = 110;
    const float CARD_ROOM = 340;

    QuestSetStartView startView = null!;
    QuestSetCooldownView cooldownView = null!;
    UiNode timerContainer = null!;
    SimpleTimerView timerView = null!;
    TextBox timerDescription = null!;
    UiNode completeViewContainer = null!;
    TextBox completeDescription = null!;
    YellowActionButton completeButton = null!;
    UiNode questListContainer = null!;
    ObjectCardItem objectCard = null!;
    BaseTimer? objectTimer;
    /// <summary>
    /// Owns the quest cards on show: ClearQuests destroys them, so a reference to one must not
    /// outlive a redraw.
    /// </summary>
    readonly List<QuestSetInfoItem> questList = [];

    public Signal changeStateSignal { get; } = new();

    public override void Init(BaseQuestSetObjectModel set)
    {
        base.Init(set);
        // Taken here so that AfterAddedToStage finds the timer whose tick it listens to.
        objectTimer = set.GetTimer();
        completeDescription.text = Translator.Translate("ui_quest_set_quick_access_finish_description");
        completeButton.SetLabel(Translator.Translate("ui_btn_quest_set_finish"));
        startView.Init(set);
        cooldownView.Init(set);
        timerView.Init();
    }

    public override void DrawItem()
    {
        // Both go off first, and the branch that needs one turns it back on.
        timerContainer.Active = completeViewContainer.Active = false;
        objectCard.Init(model);
        objectCard.DrawItem();
        objectCard.UpdateShowWindowButtonState();
        SetTitleText(model.GetName());
        // An unbuilt set shows just the card, the title and a note, and returns before
        // changeStateSignal.
        if (model.isUnderConstruction || !model.isConstructed)
        {
            ClearQuests();
            startView.Node.Active = cooldownView.Node.Active = questListContainer.Active = false;
            SetDescriptionText(GetDescription());
            return;
        }
        SetDescriptionText("");
        DrawState();
        changeStateSignal.Invoke();
    }

    public override void Clear()
    {
        ClearQuests();
        SetDescriptionText("");
    }

    protected override string? GetDescription() => Translator.Translate("ui_quest_set_construction_description");

    protected override void SetDescriptionText(string? text)
    {
        base.SetDescriptionText(text);
        // An empty text hides the box, which is how DrawItem and Clear take the note away.
        description!.visible = !string.IsNullOrEmpty(text);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(objectCard.closeSignal, DispatchNeedCloseSignal);
        Listen(model?.changeStateSignal, OnChangeStateHandler);
        Listen(model?.questInitializedSignal, AfterQuestsInit);
        Listen(objectTimer?.tickSignal, UpdateTimerView);
        Listen(startView.startSignal, StartHandler);
        Listen(cooldownView.skipSignal, SkipHandler);
        Listen(completeButton.onClick, OnCompleteButtonClick);
    }

    void DrawState()
    {
        ClearQuests();
        // The tests go in order: start, rest, finish, then the running list. A set that can start
        // and is also on cooldown shows only the start view.
        startView.Node.Active = model.canStart;
        cooldownView.Node.Active = !model.canStart && model.isOnCooldown;
        if (model.canStart)
        {
            questListContainer.Active = false;
            startView.canvasGroup.Opacity = 1;
            startView.SetDescription(model.layoutConfig.startDescription);
            startView.UpdateButtonsProcessingState();
            UiNode.Height = STATE_HEIGHT;
        }
        else if (model.isOnCooldown)
        {
            questListContainer.Active = false;
            cooldownView.canvasGroup.Opacity = 1;
            cooldownView.decorationVisible = false;
            // A resting set must have had a timer when Init ran, since UpdateTimer reads it at
            // once.
            cooldownView.UpdateTimer(objectTimer!, model.skipAmount);
            UiNode.Height = STATE_HEIGHT;
        }
        else if (model.canFinish)
        {
            questListContainer.Active = completeViewContainer.Active = true;
            completeButton.enable = !model.isProcessing;
            DrawQuests();
        }
        else
            DrawQuestView();
    }

    /// <summary>
    /// Also called straight from AfterQuestsInit, without DrawState, so it switches the start and
    /// cooldown views off itself.
    /// </summary>
    void DrawQuestView()
    {
        startView.Node.Active = cooldownView.Node.Active = false;
        timerContainer.Active = !model.isActiveStateUnlimited;
        questListContainer.Active = true;
        DrawQuests();
        DrawTimer();
    }

    void DrawQuests()
    {
        ClearQuests();
        foreach (var quest in model.quests ?? [])
        {
            if (((IRenderableItem)quest).Render("quest_set_info_item") is not QuestSetInfoItem item)
                continue;
            questListContainer.AddChild(item.Node);
            item.DrawItem();
            item.showWindowSignal.Add(ShowWindow);
            questList.Add(item);
        }
        FitHeight();
    }

    /// <summary>The shown quests and the gaps between them, with the list's own margin above and below.</summary>
    void FitHeight()
    {
        // Three cards of 96 take 3 * 96 + 4 * 2 = 296. Math.Max keeps an empty list from counting
        // a gap of minus one.
        var quests = questList.Sum(item => item.UiNode.Height) + LIST_GAP * Math.Max(0, questList.Count - 1);
        // The list is pinned 76 below the top, which makes 2 * 76 = 152.
        var margin = 2 * Math.Abs(questListContainer.AnchoredPosition.Y);
        // The close of a cycle stands under its quests, and the card beside them keeps its whole height.
        var close = completeViewContainer.Active ? CLOSE_ROOM : 0;
        // Three cards then need 296 + 152 = 448, or 558 with the close row; a single card needs
        // 248 and is raised to 340.
        UiNode.Height = Math.Max(quests + margin + close, CARD_ROOM);
    }

    // What the items' signals hold goes with them.
    void ClearQuests() => questList.DestroyAll();

    void DrawTimer()
    {
        if (model.isActiveStateUnlimited || objectTimer == null)
            return;
        // The expired look is set here, at a redraw; a tick only rewrites the time.
        if (objectTimer.running)
        {
            timerView.SetTimerText(objectTimer.GetTimeUSFormat());
            timerDescription.text = Translator.Translate("ui_quest_set_active_timer_description");
        }
        else
        {
            timerView.DrawExpiredTimerView();
            timerDescription.text = Translator.Translate("ui_quest_set_expired_timer_description");
        }
    }

    void OnChangeStateHandler()
    {
        // Changes during a running command are passed over, so the card keeps its look, with a
        // button switched off by the press, until a signal comes with isProcessing false.
        if (model.isProcessing)
            return;
        DrawItem();
    }

    void AfterQuestsInit()
    {
        // New quests matter only to the quest list: the start and cooldown states show none, and a
        // running command is left to finish first.
        if (model.isProcessing || model.canStart || model.isOnCooldown)
            return;
        DrawQuestView();
        changeStateSignal.Invoke();
    }

    void UpdateTimerView()
    {
        if (objectTimer == null)
            return;
        // Only the view that shows a time is touched, so the quest cards are not rebuilt on a
        // tick.
        if (model.isOnCooldown)
            cooldownView.UpdateTimer(objectTimer, model.skipAmount);
        else if (timerContainer.Active)
            timerView.SetTimerText(objectTimer.GetTimeUSFormat());
    }

    void StartHandler() => model.Start();

    void SkipHandler()
    {
        // Asks the timer again at the press, since canSkip may have changed after the button was
        // last updated.
        if (objectTimer is not { canSkip: true })
            return;
        model.Skip();
        cooldownView.SetSkipButtonEnabled(false);
    }

    void OnCompleteButtonClick()
    {
        // Off before the call, so that one press asks once; DrawState turns it on again if the set
        // can still finish and is not processing.
        completeButton.enable = false;
        model.Finish();
    }

    void ShowWindow() => model.ShowWindow();

    [Template("Prefabs/Items/QuestSet/QuestSetQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Nested(out objectCard).Pin(Place.TopLeft, 18, -18),
                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(400, 44).Pin(Place.TopLeft, 330, -20),
                Kit.Text(out description).Pin(Place.Top, 170, -90),
                QuestSetStartView.Build(out startView, 900).Pin(Place.Right, -40, -20),
                QuestSetCooldownView.Build(out cooldownView).Pin(Place.Right, -200, -20),
                Kit.Row(12, Kit.Text(out timerDescription, TextStyles.Caption), Kit.Timer(out timerView, 48))
                    .Ref(out timerContainer)
                    .Pin(Place.TopRight, -24, -16),
                Kit.Row(
                        20,
                        Kit.Text(out completeDescription, TextStyles.Small).Sized(420, 0),
                        Kit.Button(out completeButton, ButtonStyle.Yellow).Sized(400, 80).Named("Finish")
                    )
                    .Ref(out completeViewContainer)
                    .Pin(Place.BottomRight, -24, 16),
                Ui.Column(LIST_GAP).Ref(out questListContainer).Pin(Place.TopRight, -24, -76)
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH - 40, STATE_HEIGHT);
}
