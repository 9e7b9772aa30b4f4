/*
 * Shows one order set as a card beside the content for its present state. DrawItem handles a set
 * still being built itself and leaves the others to DrawState, which hides the parts of other
 * states and fills the one it needs. Once the item is on the stage, timer ticks update the
 * remaining time and the skip price, and state changes redraw it. Init must come first, as it
 * fetches the timer and prepares the views that are drawn later.
 */
namespace Furrowdale.Objects.Special;

/// <summary>An order set in the quick-access window: its card, and what its state offers here.</summary>
[ItemView<OrderSetObjectModel>("order-set-object-quick-access-item")]
public class OrderSetQuickAccessItem : BaseRenderableItem<OrderSetObjectModel>
{
    /// <summary>
    /// Taken from the set in Init; when it is null, OnTimerTick returns without drawing.
    /// </summary>
    BaseTimer? objectTimer;
    ObjectCardItem objectCard = null!;
    OrderSetLoader orderList = null!;
    UiNode workStateView = null!;
    ConstructionTimerView timeLeftView = null!;
    PremiumButtonBig skipButton = null!;
    OrderSetSimpleWaitView waitStateView = null!;
    ActionButton getRewardButton = null!;
    DecorationOrnamentView decoration = null!;

    public override void Init(OrderSetObjectModel set)
    {
        base.Init(set);
        objectTimer = set.GetTimer();
        orderList.Init("order_set_order_info_item");
        decoration.Init();
        getRewardButton.SetLabel(Translator.Translate("ui_btn_get_reward"));
        waitStateView.Init(set);
        timeLeftView.Init();
    }

    public override void DrawItem()
    {
        objectCard.Init(model);
        objectCard.DrawItem();
        objectCard.UpdateShowWindowButtonState();
        if (model.isUnderConstruction || !model.isConstructed)
        {
            // Clearing comes before the text, because ClearAll also empties the description
            // through ClearFull.
            ClearAll();
            SetDescriptionText(model.uiAliases.underConstructionDescription);
        }
        else
            DrawState();
        SetTitleText(model.uiAliases.quickAccessWindowDescription);
    }

    public override void Clear()
    {
        ClearAll();
        // ClearAll skips a wait view that is already hidden, so it is cleared here whether it is
        // visible or not.
        waitStateView.Clear();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ListenForLife(objectCard.closeSignal, DispatchNeedCloseSignal);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(objectTimer?.tickSignal, OnTimerTick);
        Listen(model?.changeStateSignal, AfterChangeState);
        Listen(getRewardButton.onClick, OnGetRewardClick);
    }

    /// <summary>An empty text takes no room: in the states without one, what they show stands under the title.</summary>
    protected override void SetDescriptionText(string? text)
    {
        base.SetDescriptionText(text);
        description!.visible = !string.IsNullOrEmpty(text);
    }

    /// <summary>Once an order is filled, the rows are left as they are until the whole item is drawn again.</summary>
    void AfterChangeState()
    {
        // A signal that comes while the set is processing changes nothing here; the item is
        // redrawn by one that comes when processing is over.
        if (model.isProcessing)
            return;
        if (model.isActiveState)
        {
            if (model.completeOrdersCount == 0)
                ShowOrders();
        }
        else
            DrawItem();
    }

    /// <summary>
    /// Picks the first state that holds, in the order full, work, active; whatever is left is drawn
    /// as the wait. The orders are cleared for all of them, and the active branch shows them again.
    /// </summary>
    void DrawState()
    {
        ClearOrders();
        if (model.isFullState)
        {
            ClearWork();
            ClearWait();
            SetDescriptionText(model.uiAliases.fullStateQuickAccessItemDescription);
            getRewardButton.visible = true;
            // Keeps the button disabled if the item is redrawn while the reward is still being
            // handled.
            getRewardButton.enable = !model.isProcessing;
        }
        else if (model.isWorkState)
        {
            ClearWait();
            // Must stay ahead of SetDescriptionText, since ClearFull blanks the description.
            ClearFull();
            workStateView.Active = true;
            SetDescriptionText(model.uiAliases.workStateTimerTitle);
            skipButton.Init(Translator.Translate("ui_button_skip"));
            // The button stands in the work's part, which hides it with the rest.
            Listen(skipButton.onClick, model.Skip);
            // Fills in the time and price at once instead of leaving them until the next tick. It
            // works only because the work part was made active above.
            OnTimerTick();
        }
        else if (model.isActiveState)
        {
            ClearAll();
            ShowOrders();
        }
        else
        {
            ClearWork();
            ClearFull();
            waitStateView.visible = true;
            waitStateView.Draw(model);
        }
    }

    /// <summary>The rows take their room only in the state that shows them, so the other states' parts stand under the text.</summary>
    void ShowOrders()
    {
        orderList.visible = true;
        orderList.Show(model.orders);
    }

    void ClearOrders()
    {
        orderList.Clear();
        orderList.visible = false;
    }

    void ClearAll()
    {
        ClearOrders();
        ClearWork();
        ClearWait();
        ClearFull();
    }

    void ClearWork()
    {
        if (!workStateView.Active)
            return;
        workStateView.Active = false;
    }

    void ClearWait()
    {
        // A hidden wait view needs no clearing, so repeated calls cost nothing.
        if (!waitStateView.visible)
            return;
        waitStateView.Clear();
        waitStateView.visible = false;
    }

    /// <summary>
    /// Empties the description along with hiding the button, so a caller that wants a text has to
    /// set it after this call.
    /// </summary>
    void ClearFull()
    {
        SetDescriptionText("");
        getRewardButton.visible = false;
    }

    void OnTimerTick()
    {
        // Ticks are listened to in every state, so those that come outside the work state, or
        // while its part is hidden, are dropped.
        if (!model.isWorkState || !workStateView.Active || objectTimer == null)
            return;
        timeLeftView.SetTimerText(objectTimer.GetTimeActiveFormat());
        skipButton.interactable = objectTimer.canSkip;
        skipButton.SetPrice(model.GetSkipPrice());
    }

    void OnGetRewardClick()
    {
        // Disabled before the action runs, so a second click cannot start it again. The next
        // drawing of the full state sets the button from isProcessing.
        getRewardButton.enable = false;
        model.GetMainAction().Execute();
    }

    /// <summary>
    /// The parts of all states share one column, and DrawState decides which of them are visible. A
    /// new part therefore needs its own clearing step in the other branches and in ClearAll.
    /// </summary>
    [Template("Prefabs/Items/OrderSetQuickAccessItem")]
    Node Build() =>
        Ui.Shape(
                Shapes.Panel,
                Kit.Nested(out objectCard).Pin(Place.TopLeft, 17, -17),
                Kit.Line(out title, TextStyles.Heading).Pin(Place.Top, 170, -20),
                Kit.Column(
                        16,
                        Kit.Text(out description),
                        Kit.ScrollItems(out orderList, 940, 150, Axis.Horizontal, 12),
                        Kit.Row(
                                16,
                                Kit.Timer(out timeLeftView, 52),
                                Kit.Button(out skipButton, ButtonStyle.Blue).Sized(300, 72)
                            )
                            .Ref(out workStateView),
                        OrderSetSimpleWaitView.Build(out waitStateView),
                        Kit.Button(out getRewardButton, ButtonStyle.Green).Sized(300, 76)
                    )
                    .Pin(Place.TopRight, -20, -70)
                    .Sized(960, 0),
                Kit.Ornament(out decoration, 360).Pin(Place.Bottom, 0, 14)
            )
            .Sized(ObjectQuickAccessWindow.CONTENT_WIDTH, 420);
}

/// <summary>The orders of a set in its quick-access item, one row each.</summary>
public class OrderSetLoader : ScrollableItemLoader;
