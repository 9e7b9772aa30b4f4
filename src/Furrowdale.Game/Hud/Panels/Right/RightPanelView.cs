namespace Furrowdale.Hud;

/// <summary>The column of offers, events and ratings at the right edge. Notification cards get the height it leaves.</summary>
public partial class RightPanelView : BasePanel
{
    public const float OFFSET_BUTTONS = 30;
    public const float PADDING_FROM_PANELS = 34;
    private const float WIDTH = 170;
    private const float RIGHT_INSET = 8;

    // The ribbons are wider than the buttons: the scroll area lets their ends show.
    private const float RIBBON_BLEED = 12;

    /// <summary>How far in from the screen's right edge the column draws, a ribbon's end included.</summary>
    public const float REACH = RIGHT_INSET + WIDTH + RIBBON_BLEED;

    // The arrows that tell of blocks out of sight: low tabs that fit in the gaps kept over and under the scroll area.
    private const float ARROW_WIDTH = 64;
    private const float ARROW_HEIGHT = 26;
    private const float ARROW_GAP = 5;
    private const float SCROLL_SECONDS = 0.25f;

    private EventPanelView eventView = null!;
    private UiNode eventPlace = null!;
    private QuickAccessSOButton specialOffersButton = null!;

    private QuickAccessSeasonButton seasonButton = null!;
    private LocalRatingButtonsContainer localRatingContainer = null!;
    private EventMilestoneButtonsContainer eventMilestoneButtonsContainer = null!;

    private QuickAccessPiggyBankButton piggyBankButton = null!;
    private ScrollView scrollRect = null!;
    private UiNode scrollRectTransform = null!;

    // Under the last block shown whole while more lie below, over the first while more lie above; a press brings the next.
    private ButtonArrow moreBelowArrow = null!;
    private ButtonArrow moreAboveArrow = null!;
    private UiNode? nextBelow;
    private UiNode? nextAbove;
    private Tween? scrolling;

    private RightPanelModel model = null!;
    private NotificationController? notificationController;
    private UserData userData = null!;
    private float bottomVisitOffset;
    private float panelHeight;
    private bool isVisit;

    private float scrollAreaHeight =>
        panelHeight
        - PADDING_FROM_PANELS
        - ShareOf(specialOffersButton)
        - (isVisit ? bottomVisitOffset + OFFSET_BUTTONS : 0);

    private float contentHeight =>
        ShareOf(eventView)
        + ShareOf(seasonButton)
        + ShareOf(localRatingContainer)
        + ShareOf(eventMilestoneButtonsContainer)
        + ShareOf(piggyBankButton);

    public void Init(
        NotificationController notifications,
        RightPanelModel model,
        UserData userData,
        float bottomVisitOffset
    )
    {
        Init();
        (notificationController, this.model, this.userData, this.bottomVisitOffset) = (
            notifications,
            model,
            userData,
            bottomVisitOffset
        );
        ListenForLife(model.addEventPanelView, AddEventPanelView);
        ListenForLife(model.removeEventPanelView, RemoveEventPanelView);
        ListenForLife(model.specialOffersChangeSignal, UpdateSpecialOfferButton);
        model.onVisitSignal.Add(() => SetVisit(true));
        model.onGoHomeSignal.Add(() => SetVisit(false));
        ListenForLife(model.seasonChangedSignal, OnSeasonChange);
        ListenForLife(model.showSeasonPassButton, ShowSeasonPassButton);
        ListenForLife(model.updateEventMilestonesViewSignal, UpdateEventMilestonesView);
        piggyBankButton.Init();
        ListenForLife(piggyBankButton.onUpdateSize, UpdateRightButtonsBlock);
        ListenForLife(model.piggyBankChangedSignal, piggyBankButton.SetModel);
        if (userData.Handler<PiggyBankHandler>()?.activePiggyBank is { } piggyBank)
            piggyBankButton.SetModel(piggyBank);
        seasonButton.Init();
        ListenForLife(seasonButton.onUpdateSize, UpdateRightButtonsBlock);
        if (model.season != null)
            OnSeasonChange();
        specialOffersButton.Init("");
        ListenForLife(specialOffersButton.onClick, model.DelegateOpenSpecialOfferWindow);
        moreBelowArrow.onClick.Add(() => ScrollToWhole(nextBelow));
        moreAboveArrow.onClick.Add(() => ScrollToWhole(nextAbove));
        UpdateRightButtonsBlock();
    }

    /// <summary>
    /// How low on the screen the column draws while it is shown, its arrows and the countdown under its last button
    /// included; none while it is put away.
    /// </summary>
    public float? lowestReach
    {
        get
        {
            if (!isShow)
                return null;
            var area = scrollRectTransform.WorldRect;
            var lowest = moreBelowArrow.Node.Active
                ? Math.Min(area.YMin, moreBelowArrow.UiNode.WorldRect.YMin)
                : area.YMin;
            return lowest - OFFSET_BUTTONS * UiNode.WorldRect.Height / Math.Max(1, UiNode.Height);
        }
    }

    public override void Show(bool instant = false)
    {
        if (!isShow)
            notificationController?.Show(toggleDuration);
        base.Show(instant);
    }

    public override void Hide(bool instant = false)
    {
        if (isShow)
            notificationController?.Hide(toggleDuration);
        base.Hide(instant);
    }

    public void OnLocalRatingsChange()
    {
        Guard("[local rating] draw buttons error.", () =>
            localRatingContainer.DrawLocalRatingButtons(model.localRatings)
        );
        Guard("[local rating] update access buttons error.", UpdateRightButtonsBlock);
    }

    // The window can be resized.
    protected override void OnLateUpdate()
    {
        if (notificationController != null && mainContainer.height != panelHeight)
            UpdateRightButtonsBlock();
        // Buttons come, go and grow between the column's own updates, and the content may still be sliding.
        ShowWholeBlocks();
    }

    private static float ShareOf(UIContainer block) => block.visible ? block.baseHeight + OFFSET_BUTTONS : 0;

    private static void Guard(string failure, Action step)
    {
        try
        {
            step();
        }
        catch (Exception e)
        {
            Logger.LogError($"{failure}. {e.Message}");
            ExternalLogger.LogError(failure, error: e);
        }
    }

    private void UpdateRightButtonsBlock()
    {
        // A button shown or hidden, or grown, moves those under it.
        if (eventPlace.Parent is UiNode buttons)
            buttons.LayoutNow();
        panelHeight = mainContainer.height;
        UpdateScrollArea();
        var free = panelHeight - ShareOf(specialOffersButton) - contentHeight;
        var column = mainContainer.UiNode;
        // Measured where the column stands when shown, wherever it has slid.
        notificationController!.Resize(
            free,
            panelHeight,
            new(showPosition, column.OffsetMax.Y),
            new(showPosition - WIDTH, column.OffsetMin.Y)
        );
    }

    private void UpdateScrollArea()
    {
        // No higher than its content, so that it does not take the map's taps.
        scrollRectTransform.Height = Math.Max(0, Math.Min(scrollAreaHeight, contentHeight));
        scrollRectTransform.AnchoredPosition = new(0, -ShareOf(specialOffersButton));
        scrollRect.Vertical = scrollAreaHeight < contentHeight;
        scrollRect.NormalizedPosition = new(0, 1);
        ShowWholeBlocks();
    }

    private void SetVisit(bool value)
    {
        isVisit = value;
        UpdateScrollArea();
    }

    private void AddEventPanelView()
    {
        eventPlace.Active = eventView.visible = true;
        eventView.Init(model.activeEvent!);
        eventView.DrawView();
        UpdateRightButtonsBlock();
    }

    private void RemoveEventPanelView() => eventPlace.Active = eventView.visible = false;

    private void OnSeasonChange()
    {
        if (model.season is { } season)
            seasonButton.Init(season);
        else
            seasonButton.Hide();
        UpdateRightButtonsBlock();
    }

    private void ShowSeasonPassButton()
    {
        if (!seasonButton.visible)
            return;
        userData.uiModel.CloseAllWindows();
        seasonButton.ShowArrowPointer();
    }

    private void UpdateEventMilestonesView(List<EventMilestoneModel> milestones)
    {
        eventMilestoneButtonsContainer.Init(milestones);
        UpdateRightButtonsBlock();
    }

    private void UpdateSpecialOfferButton(SpecialOfferModel? offer)
    {
        specialOffersButton.Clear();
        specialOffersButton.visible = offer != null;
        if (offer != null)
        {
            specialOffersButton.SetIconUrl(offer.animatedIconConfig);
            specialOffersButton.SetTimer(offer.GetTimer());
        }
        UpdateRightButtonsBlock();
    }

    [Template("Prefabs/Panels/RightPanelView")]
    private Node Build() =>
        Sliding(
            Place.Right,
            WIDTH + 60,
            Ui.Box(
                    "Right column",
                    Kit.Nested(out specialOffersButton).Pin(Place.Top).Hidden(),
                    Ui.Scroll(
                            scrollRect = new(),
                            Axis.Vertical,
                            Kit.Column(
                                OFFSET_BUTTONS,
                                // The event's progress rises over its ring and its countdown hangs under it: the button's place holds both.
                                Ui.Box(
                                        "Event",
                                        Kit.Nested(out eventView).Pin(Place.Top, 0, -EventPanelView.RISE).Hidden()
                                    )
                                    .Sized(EventPanelView.SIZE, EventPanelView.HEIGHT)
                                    .Ref(out eventPlace)
                                    .Hidden(),
                                Kit.Nested(out seasonButton).Hidden(),
                                Kit.Column(OFFSET_BUTTONS).With(out localRatingContainer).Hidden(),
                                Kit.Column(OFFSET_BUTTONS).With(out eventMilestoneButtonsContainer).Hidden(),
                                Kit.Nested(out piggyBankButton).Hidden()
                            )
                        )
                        // Held by the scroll area, the arrows pass on a wheel or a drag over them to the column.
                        .Holding(
                            Arrow(out moreAboveArrow, Glyphs.UP).Named("More above"),
                            Arrow(out moreBelowArrow, Glyphs.DOWN).Named("More below")
                        )
                        .Sized(WIDTH, 1)
                        .Pin(Place.Top)
                        .Ref(out scrollRectTransform)
                )
                .Dock(Place.Right, WIDTH, new(0, 220, RIGHT_INSET, 210))
        );

    private static UiNode Arrow(out ButtonArrow arrow, string glyph) =>
        Kit.Face(
                Ui.Box(Kit.Glyph(glyph, ARROW_HEIGHT - 2, Palette.Ink).At(0, 1)).Sized(ARROW_WIDTH, ARROW_HEIGHT),
                arrow = new(),
                ColorBlock.Of(Kit.ColorOf(ButtonStyle.Yellow)),
                ARROW_HEIGHT / 2
            )
            .IgnoreLayout()
            .Hidden();
}
