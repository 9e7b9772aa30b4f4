/*
 * Shows one chat category at a time beneath a header that depends on whether the player has a
 * group. SetModel comes first; Draw then fills the tabs, renders the active one, starts the
 * repeating refresh of message times and fetches the group. A tab change arrives through the
 * loader's signal and takes the same RenderCategory path, which detaches the old category view
 * before attaching the new one. The group is awaited, so the header is completed after Draw has
 * returned.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The group chat at the left edge: the group's emblem and name, its two tabs, and the request control.</summary>
public class ChatView : BasePanel
{
    /// <summary>
    /// Width of the docked frame; Build gives the sliding panel 40 more, 740 in all.
    /// </summary>
    public const float WIDTH = 700;

    CategoryLoader categoryLoader = null!;
    UiNode categoryContainer = null!;
    UserGroupEmblemView emblem = null!;
    TextBox groupName = null!;
    DecorationOrnamentView ornament = null!;
    ResourceRequestControlView resourceRequestControlView = null!;
    MiniChatControlButton closeButton = null!;
    ChatPanelModel model = null!;
    /// <summary>
    /// Zero means that no refresh is pending.
    /// </summary>
    uint updateTimeoutId;

    /// <summary>
    /// Handed by ref to ListenTo and StopListeningTo, so those calls can change it.
    /// </summary>
    BaseChatCategoryItem? shownCategoryView;

    public BaseChatCategoryItem? activeCategoryView => shownCategoryView;
    public ChatCategoryModelBase? activeCategory { get; private set; }

    /// <summary>The panel's wooden frame, within which what is told at its rows stays.</summary>
    public UiNode frame { get; private set; } = null!;

    /// <summary>The top of the panel down to its tabs: the club's emblem and name, the request control and the tabs.</summary>
    public Rect header =>
        Rect.FromMinMax(frame.WorldRect.Min with { Y = categoryLoader.UiNode.WorldRect.YMin }, frame.WorldRect.Max);

    /// <summary>
    /// Must run before the panel is drawn or put on stage, since both read the model, which is null
    /// until then.
    /// </summary>
    public void SetModel(ChatPanelModel value)
    {
        model = value;
        resourceRequestControlView.Init(value.requestCooldown, value.userData);
        ListenForLife(closeButton.onClick, Close);
        ListenForLife(closeButton.onClick, value.SendMinimizeChatAnalyticEvent);
        // The emblem is hidden while the player has no group.
        ListenForLife(emblem.onClick, ShowGroup);
        emblem.Init(96);
    }

    public void DrawChat() => Draw();

    /// <summary>
    /// The tabs are set before the active one is drawn, because a target category is picked from
    /// among them; the times follow once a category view is there to update.
    /// </summary>
    public void Draw()
    {
        DrawCategories();
        DrawActiveCategory();
        UpdateMessagesTime();
        DrawGroup();
        model.SendOpenChatAnalyticEvent();
    }

    public void DrawCategories() => categoryLoader.SetItems(model.GetCategories());

    public void DrawActiveCategory()
    {
        // The target is used once and cleared, so a later draw keeps the tab the player has since
        // chosen instead of jumping back.
        if (!string.IsNullOrEmpty(model.targetCategory))
        {
            categoryLoader.SetActiveItem(model.targetCategory);
            model.targetCategory = null;
        }
        if (categoryLoader.GetActiveCategory() is { } active)
            RenderCategory(active);
        if (model.showActionButton)
        {
            ShowArrowOnTarget(resourceRequestControlView);
            model.showActionButton = false;
        }
    }

    public void ShowArrowOnTarget(UIComponent? target)
    {
        if (target != null)
            PanelArrowPointer.ShowArrowPointerAt(target, 0, 6, 0, null);
    }

    /// <summary>
    /// Handler of the loader's tab signal: a failure to render is logged here and stops, whereas
    /// DrawActiveCategory calls RenderCategory directly and lets the exception through to its
    /// caller.
    /// </summary>
    public void TryRenderCategory(CategoryModelBase category)
    {
        try
        {
            RenderCategory(category);
        }
        catch (Exception e)
        {
            Logger.LogError("[user group window] Render category error. " + e.Message);
        }
    }

    public void RenderCategory(CategoryModelBase category)
    {
        if (category is not ChatCategoryModelBase chatCategory)
            throw new InvalidOperationException("[chat window] Category  must implement IRenderable");
        // Runs before the fields are overwritten, because it finds the old view through them;
        // otherwise that view would stay in the container beneath the new one.
        RemoveActiveCategory();
        activeCategory = chatCategory;
        var view = (BaseChatCategoryItem)chatCategory.Render("default")!;
        ListenTo(ref shownCategoryView, view, shown => ListenForLife(shown.closeSignal, Close));
        view.visible = true;
        view.isShown = true;
        // Parented first, so that the scale and the stretch apply within the container; the
        // content is drawn last, into a view already in place.
        view.UiNode.SetParent(categoryContainer);
        view.UiNode.Scale = Vector2.One;
        view.UiNode.Stretch();
        view.DrawItem();
        // Not awaited: on a tab other than the service one it finishes at once, on the service tab
        // it goes on when the group arrives.
        ResolveDecorationConflict().Forget();
    }

    public void RemoveActiveCategory()
    {
        // The local keeps hold of the view, since the property reads the field that
        // StopListeningTo is given by ref. With nothing shown there is nothing to do.
        if (activeCategoryView is not { } view)
            return;
        activeCategory = null;
        StopListeningTo(ref shownCategoryView);
        view.isShown = false;
        view.Clear();
        view.UiNode.SetParent(null);
    }

    /// <summary>
    /// Places the ornament for the active tab. Only the service tab depends on the group: with one,
    /// its decor shows and the ornament stands at -72; without one, the decor is hidden and the
    /// ornament drops to -120.
    /// </summary>
    public async Task ResolveDecorationConflict()
    {
        if (activeCategoryView is not ServiceMessageCategoryItem service)
        {
            PlaceOrnament(ORNAMENT_Y);
            return;
        }
        var group = await model.GetUserGroup();
        service.decorVisible = group != null;
        PlaceOrnament(group != null ? ORNAMENT_Y : ORNAMENT_Y_LOW);
    }

    const float ORNAMENT_X = 0;
    const float ORNAMENT_Y = -72;
    const float ORNAMENT_Y_LOW = -120;

    /// <summary>The header's flourish, in the middle, stands that far below the panel's top.</summary>
    void PlaceOrnament(float y) => ornament.UiNode.At(ORNAMENT_X, y);

    /// <summary>
    /// Refreshes the times and schedules itself again. Clearing the pending timer first keeps a
    /// single chain running, even when Draw calls this while an earlier timeout is still waiting.
    /// </summary>
    public void UpdateMessagesTime()
    {
        activeCategoryView?.UpdateMessagesTime();
        if (updateTimeoutId != 0)
            Ticker.ClearTimeout(updateTimeoutId);
        updateTimeoutId = Ticker.SetTimeout(UpdateMessagesTime, 10000);
    }

    public void DrawGroup() => RunDrawGroup().Forget();

    async Task RunDrawGroup()
    {
        // Hidden before the await, so a former group's emblem doesn't stand there, or take clicks,
        // while the group is fetched.
        emblem.visible = false;
        var group = await model.GetUserGroup();
        if (group != null)
            DrawHasGroupState(group);
        else
            DrawFreeGroupState();
    }

    public void DrawHasGroupState(GroupModel group)
    {
        ornament.visible = false;
        emblem.visible = true;
        resourceRequestControlView.visible = true;
        resourceRequestControlView.DrawItem();
        // Rich text goes off before the name is set, so any markup in a group's name appears as
        // plain characters.
        groupName.textField.RichText = false;
        groupName.text = group.name;
        emblem.SetEmblemModel(group.emblem);
    }

    /// <summary>
    /// Counterpart of DrawHasGroupState: whatever one shows the other must hide, since the same
    /// controls are reused when the group changes.
    /// </summary>
    public void DrawFreeGroupState()
    {
        resourceRequestControlView.visible = false;
        emblem.visible = false;
        ornament.visible = true;
        groupName.text = "";
    }

    public void ShowGroup()
    {
        Close();
        model.ShowGroupWindow();
    }

    /// <summary>Slides the panel out, and the HUD's own panels back in.</summary>
    public void Close() => model.userData.uiModel.panelModel.CloseAllAndShowDefaultPanel();

    public void SendAnalyticEvent() => model.SendOpenChatAnalyticEvent();

    /// <summary>
    /// Only the horizontal position follows the slide; the vertical one stays as laid out.
    /// </summary>
    protected override Vector2 GetShowPosition(float value) => new(value, mainContainer.UiNode.AnchoredPosition.Y);

    protected override void AfterAddedToStage()
    {
        Listen(categoryLoader.changeCategorySignal, TryRenderCategory);
        Listen(model.changeGroupSignal, DrawGroup);
    }

    /// <summary>
    /// Without clearing the timer, UpdateMessagesTime would keep rescheduling itself after the
    /// panel has gone. The id returns to zero so that the next draw finds nothing pending.
    /// </summary>
    protected override void AfterRemovedFromStage()
    {
        categoryLoader.ResetCurrentCategory();
        if (updateTimeoutId != 0)
            Ticker.ClearTimeout(updateTimeoutId);
        updateTimeoutId = 0;
    }

    /// <summary>
    /// Fills the control fields through out parameters, and the container and frame in the closing
    /// Do, so none of them can be used before the template is built.
    /// </summary>
    [Template("Prefabs/Panels/ChatView")]
    private Node Build() =>
        Sliding(
            Place.Left,
            WIDTH + 40,
            Ui.Box(
                    Ui.Shape(Shapes.Wood with { Radius = 32 }).Stretch(),
                    Ui.Shape(Shapes.Parchment with { Radius = 20 }).Stretch(new(14, 14, 14, 14)),
                    Kit.Nested(out emblem).Pin(Place.TopLeft, 26, -22).Named("Emblem"),
                    Kit.Ornament(out ornament, 240).Pin(Place.Top, ORNAMENT_X, ORNAMENT_Y).Named("Ornament"),
                    Kit.Line(out groupName, TextStyles.Heading, Place.Left).Pin(Place.TopLeft, 140, -26).Sized(440, 50),
                    Kit.RoundButton(out closeButton, Glyphs.LEFT, ButtonStyle.Red, 64)
                        .Pin(Place.TopRight, -24, -24)
                        .Named("Close"),
                    Kit.Categories(out categoryLoader).Pin(Place.TopLeft, 30, -170).Named("Tabs"),
                    Ui.Box().Stretch(new(24, 250, 24, 24)).Ref(out var container).Named("Category"),
                    // In front of the tabs, which its choice of resources covers while it is open.
                    Kit.Nested(out resourceRequestControlView).Pin(Place.TopLeft, 140, -84)
                )
                .Dock(Place.Left, WIDTH, new(0, 16, 0, 16))
                .Do(node => (categoryContainer, frame) = ((UiNode)container, node))
        );
}
