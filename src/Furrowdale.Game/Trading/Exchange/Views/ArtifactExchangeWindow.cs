/*
 * Ties the target carousel, the ingredient list, the slots, the worth bar and the commentators to
 * one ArtifactExchangeModel. AfterSetTarget takes the model, InitParameters subscribes to it and
 * fits the look to its layout, AfterAddedToStage listens to the views, and DrawContent draws the
 * idle or the busy form. A new target redraws the ingredients and the bar, while a change of total
 * value moves only the bar. AfterRemovedFromStage gives the slots back and drops the model, so
 * code that reads exchange has to run before that.
 */
namespace Furrowdale.Trading;

/// <summary>
/// The exchange's window: a carousel of what it makes, the ingredients the player has, the slots they fill with a bar
/// of their worth against the chosen target, and the exchange's commentators. While an exchange runs, only the
/// carousel, on the running target with its countdown and skip. Closing it gives back whatever the slots held.
/// </summary>
[Window(ArtifactExchangeWindowModel.TYPE)]
[Window(ArtifactExchangeWindowModel.EVENT_TYPE)]
public class ArtifactExchangeWindow : UpgradableObjectWindow
{
    const float CONTENT_WIDTH = 1100;
    const float CONTENT_HEIGHT = 768;
    const float SLOTS_HEIGHT = 194;

    CommentatorViewController commentatorController = null!;
    UiNode decoration = null!;
    ImageLoader background = null!;
    ArtifactExchangeProgressView progress = null!;
    ExchangeResourcesView resourcesView = null!;
    ArtifactExchangeSlotLoader slotLoader = null!;
    UiNode slotBlock = null!;
    UiNode frame = null!;
    AnimationLayout? animationLayout;
    ArtifactExchangeModel? objectModel;
    BaseTimer? objectTimer;

    /// <summary>
    /// Valid only from AfterSetTarget until the window leaves the stage. Code that may run outside
    /// that span tests objectModel first, as DrawContent and UpdateProgress do.
    /// </summary>
    ArtifactExchangeModel exchange => objectModel!;
    ArtifactExchangeWindowModel? exchangeWindowModel => model as ArtifactExchangeWindowModel;

    public override void Init(WindowConfigData config)
    {
        // Set before base.Init, which receives this same config.
        config.commentatorOffset = commentatorController.commentatorOffset;
        base.Init(config);
        resourcesView.Init();
        // Starts with the plain slot type, as the exchange's layout is read only in
        // InitParameters, which calls Init again with the type that fits.
        slotLoader.Init(GetSlotType());
    }

    public string GetSlotType() => ExchangeSlotModel.ITEM_TYPE;

    public override void OnAnimationEnd()
    {
        base.OnAnimationEnd();
        commentatorController.commentatorsData = objectModel?.commentatorsData;
        commentatorController.DrawCommentators();
    }

    protected override void MainMouseWheel(int delta) => resourcesView.OnMouseWheel(delta);

    /// <summary>
    /// A null target or one of another type throws here, so the later steps can rely on exchange.
    /// </summary>
    protected override void AfterSetTarget() =>
        objectModel =
            target as ArtifactExchangeModel
            ?? throw new InvalidOperationException("[artifact exchange window] the target must be an exchange");

    protected override void InitParameters()
    {
        Listen(exchange.changeTargetResourceSignal, OnTargetResourceChange);
        Listen(exchange.changeTotalValueSignal, UpdateProgress);
        // Kept in a field because AfterAddedToStage listens to its trigger; it therefore has to be
        // set before that runs.
        objectTimer = exchange.GetTimer();
        resourcesView.SetObjectInstanceId(exchange.instanceId);
        progress.layout = exchange.layout;
        InitAnimationLayout();
        // The festive exchange has its own backdrop, and a picture over each slot.
        var festive = exchange.layout as ChristmasArtifactExchangeLayoutConfig;
        background.UiNode.Active = festive is not null;
        if (festive is not null)
            background.Reload(festive.backgroundImageUrl);
        slotLoader.Init(festive is null ? ExchangeSlotModel.ITEM_TYPE : ExchangeSlotModel.EVENT_ITEM_TYPE);
    }

    /// <summary>The icons fly in a layer that the exchange's layout keeps for every window of its kind.</summary>
    void InitAnimationLayout() => animationLayout = exchange.layout.GetAnimationLayout(frame);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(resourcesView.animateSignal, AnimateResource);
        // When the running exchange's timer triggers, the window closes. With no timer, the signal
        // handed over is null.
        Listen(objectTimer?.triggerSignal, Close);
        // The bar raises this only from a progress of 1 on; below that the commentators are left
        // with what they said last.
        Listen(progress.showMessageSignal, ShowComment);
    }

    protected override void AfterRemovedFromStage()
    {
        // The slots and the flights are cleared before the fields are set to null. After that, the
        // null-conditional calls would quietly do nothing: the slots would stay filled, and icons
        // would go on flying in a layer that the layout keeps beyond this window.
        objectModel?.ReleaseSlots();
        animationLayout?.RemoveAnimatedIcons();
        commentatorController.ClearCommentators();
        (objectModel, objectTimer, animationLayout) = (null, null, null);
        base.AfterRemovedFromStage();
    }

    protected override void OnObjectStateChange() => Redraw();

    /// <summary>A full exchange is collected on the location, so the window closes.</summary>
    void Redraw()
    {
        if (exchange.isFull)
        {
            Close();
            return;
        }
        DrawWindow();
    }

    protected override void DrawContent()
    {
        // A full exchange has nothing to draw here; Redraw closes the window for it.
        if (objectModel is null || exchange.isFull)
            return;
        DrawUpgradeButton(exchange.HasUpgrade());
        resourcesView.SetIngredientTitle(exchange.layout.ingredientTitle);
        if (exchange.isBusy)
        {
            ShowComment(ArtifactExchangeAction.ARTIFACT_EXCHANGE_BUSY);
            DrawBusyView();
        }
        else
            DrawIdleView();
        // The wanted resource serves for one draw only. If it stayed, each later redraw of an idle
        // exchange would pull the carousel back to it from wherever the player had moved.
        exchangeWindowModel?.targetResource = null;
    }

    void DrawIdleView()
    {
        DrawTargetResources();
        DrawSlots();
        ShowComment(ArtifactExchangeAction.ARTIFACT_EXCHANGE_IDLE);
        progress.visible = true;
        slotBlock.Active = true;
        decoration.Active = false;
    }

    void DrawBusyView()
    {
        DrawTargetResources();
        // The slot items are removed as well as hidden; DrawIdleView builds them again from
        // exchange.slots.
        slotLoader.Clear();
        slotBlock.Active = false;
        decoration.Active = true;
        progress.visible = false;
    }

    void DrawTargetResources()
    {
        var offered = exchange.GetTargetResources();
        resourcesView.targetResources = offered;
        var active = exchange.GetActiveTargetResource();
        resourcesView.DrawLoader(active);
        // A running target takes precedence over the resource the window was opened for. Without
        // one, the wanted resource is looked up among those offered, and if it is not there the
        // carousel stays where DrawLoader left it.
        if (active is null && exchangeWindowModel?.targetResource is { } wanted)
            if (offered.Find(target => target.resource == wanted) is { } shown)
                resourcesView.ShowResource(shown);
    }

    void DrawSlots() => slotLoader.Show(exchange.slots);

    /// <summary>
    /// Both parts depend on the target: which ingredients can be given for it, and how far the
    /// worth in the slots goes towards it.
    /// </summary>
    void OnTargetResourceChange(TargetResourceModel targetResource)
    {
        DrawIngredients(targetResource);
        UpdateProgress();
    }

    /// <summary>
    /// While an exchange runs, the ingredients are drawn with enable false.
    /// </summary>
    void DrawIngredients(TargetResourceModel targetResource) =>
        resourcesView.DrawIngredients(exchange.GetExchangedIngredients(targetResource), enable: !exchange.isBusy);

    void UpdateProgress()
    {
        // The value is a fraction despite its name: 0.5 shows the incomplete text and colours, and
        // 1 is a full bar.
        if (objectModel is not null)
            progress.UpdateUI(exchange.GetTotalPercentValue());
    }

    void ShowComment(string action) => commentatorController.ShowActionComment(action);

    /// <summary>
    /// The slot loader picks the slot to fly to: the one that already holds this resource, else the
    /// first empty one. With neither, nothing flies.
    /// </summary>
    void AnimateResource(ExchangedIngredientItem item, Vector2 startPoint) =>
        animationLayout?.AnimateResource(slotLoader, item, startPoint);

    /// <summary>
    /// The slot block and the clock share one box, and the idle and busy views show one and hide
    /// the other. The clock and the festive backdrop start hidden. The outermost node becomes
    /// frame, from which the layout gets the layer for the flying icons.
    /// </summary>
    [Template("Prefabs/Windows/ArtifactExchange/ArtifactExchangeWindow")]
    Node Build() =>
        Kit.Window(
                CONTENT_WIDTH + 136,
                0,
                Ui.Box(
                        Kit.Picture(out background, CONTENT_WIDTH, CONTENT_HEIGHT).Stretch().Hidden(),
                        Kit.Column(
                                4,
                                ExchangeResourcesView.Build(out resourcesView),
                                Ui.Box(
                                        Kit.Column(
                                                10,
                                                Kit.ItemRow(out slotLoader, 20),
                                                ArtifactExchangeProgressView.Build(out progress)
                                            )
                                            .Ref(out slotBlock)
                                            .Pin(Place.Center),
                                        Kit.Icon("ui_icon_clock", 120).Pin(Place.Center).Ref(out decoration).Hidden()
                                    )
                                    .Sized(CONTENT_WIDTH, SLOTS_HEIGHT)
                            )
                            .Stretch()
                    )
                    .Sized(CONTENT_WIDTH, CONTENT_HEIGHT),
                Kit.Commentators(out commentatorController)
            )
            .Ref(out frame);
}
