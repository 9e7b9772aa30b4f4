/*
 * Shows one of three controls in the chat header: inbox button, cooldown timer or request button.
 * Init must supply the cooldown and user data before DrawItem can choose between them. After that
 * the signals drive the changes: an inbox update chooses afresh, a cooldown start brings the
 * timer, and its end brings back the request button. The awaitsStart and awaitsEnd flags decide
 * whether a cooldown signal still counts, and leaving the stage clears both.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The chat header's control for asking the group: a button that opens the resources that may be asked for, the
/// cooldown while the player's own request lives, and the way to the gifts window when answers wait there.
/// </summary>
public class ResourceRequestControlView : InteractiveUIComponent
{
    LabelButton requestButton = null!;
    LabelButton inboxButton = null!;
    ExtractionTimerView timerView = null!;
    ResourceRequestCooldown? cooldown;
    ResourceRequestSelectorWindowModel? resourceRequestWindowModel;
    UserData? userData;

    protected override void OnCreated()
    {
        base.OnCreated();
        requestButton.Init(Translator.Translate("ui_button_request_resource"));
        inboxButton.Init(Translator.Translate("ui_button_get_resource_request_inbox"));
    }

    public void Init(ResourceRequestCooldown requestCooldown, UserData data)
    {
        base.Init();
        (cooldown, userData) = (requestCooldown, data);
        timerView.Init();
    }

    InboxResourceHandler? inbox => userData?.resourcesHandler.inboxResourceHandler;

    /// <summary>Draws the state that applies: the answers to collect, the cooldown, or the request.</summary>
    public void DrawItem()
    {
        // Before Init there is neither cooldown nor inbox, so the call does nothing.
        if (cooldown == null || inbox is not { } handler)
            return;
        Listen(handler.updateResourceRequestInboxSignal, DrawItem);
        // Waiting answers come before the cooldown: with 2 entries in the inbox and the timer
        // running, the inbox button is shown.
        if (handler.groupRequestInbox.Count > 0)
            DrawInboxState();
        else if (cooldown.running)
            DrawCooldownState();
        else
            DrawActiveState();
    }

    void DrawActiveState()
    {
        HideInboxButton();
        HideTimer();
        ShowRequestButton();
        WaitForCooldown();
    }

    void DrawCooldownState()
    {
        HideRequestButton();
        HideInboxButton();
        ShowTimer();
    }

    void DrawInboxState()
    {
        HideTimer();
        HideRequestButton();
        ShowInboxButton();
        // A cooldown that starts while the inbox button is shown replaces it with the timer.
        WaitForCooldown();
    }

    // The next start of the cooldown, and then its end, are each answered once.
    bool awaitsStart;
    /// <summary>
    /// Set by ShowTimer and cleared by HideTimer, so the end of a cooldown changes nothing while
    /// another state is shown.
    /// </summary>
    bool awaitsEnd;

    void WaitForCooldown()
    {
        awaitsStart = true;
        Listen(cooldown!.startCooldownSignal, OnCooldownStart);
    }

    void OnCooldownStart()
    {
        // The listener may outlast the state that added it; the flag lets just the first start
        // after WaitForCooldown through.
        if (!awaitsStart)
            return;
        awaitsStart = false;
        DrawCooldownState();
    }

    // A hidden button takes no press, so each listens while the view is on the stage.
    void ShowRequestButton() => requestButton.visible = true;

    void HideRequestButton() => requestButton.visible = false;

    void ShowInboxButton() => inboxButton.visible = true;

    void HideInboxButton() => inboxButton.visible = false;

    void ShowTimer()
    {
        timerView.visible = true;
        awaitsEnd = true;
        Listen(cooldown!.tickSignal, DrawTime);
        Listen(cooldown.triggerSignal, OnCooldownEnd);
        // Draws the time at once, so that no old text stands there until the first tick.
        DrawTime();
    }

    void HideTimer()
    {
        timerView.visible = false;
        awaitsEnd = false;
    }

    void OnCooldownEnd()
    {
        if (!awaitsEnd)
            return;
        // Cleared before drawing, so a repeated end signal is ignored until the timer is shown
        // again.
        awaitsEnd = false;
        DrawActiveState();
    }

    void DrawTime()
    {
        if (cooldown != null && timerView.visible)
            timerView.SetTimerText(StringUtils.TimeInActiveFormat(cooldown.GetTime()));
    }

    void OnRequestClick()
    {
        if (userData == null)
            return;
        // The window model is made on the first click and kept, so its resource list is the one
        // read then; a null list becomes an empty one.
        var window = resourceRequestWindowModel ??= new(
            userData.resourcesHandler.CreateCostModels(userData.groupHandler.GetRequestResourceData()) ?? [],
            userData.groupHandler
        );
        // The kept model may still hold handlers from an earlier opening. Removing each before
        // AddOnce leaves one of each, so a single send or close is answered once.
        window.sendRequestSignal.Remove(OnSent);
        window.sendRequestSignal.AddOnce(OnSent);
        window.closeSignal.Remove(OnClosed);
        window.closeSignal.AddOnce(OnClosed);
        userData.uiModel.ShowWindow(window);
    }

    void OnSent()
    {
        // Sending drops the close handler, so the window's closing afterwards does not replace the
        // service tab with the chat opened without a category.
        resourceRequestWindowModel?.closeSignal.Remove(OnClosed);
        userData?.groupHandler.ShowChatWindow(ChatCategoryName.SERVICE, false);
    }

    void OnClosed()
    {
        // Closed without sending: the pending send handler goes, and the chat returns with no
        // category named.
        resourceRequestWindowModel?.sendRequestSignal.Remove(OnSent);
        userData?.groupHandler.ShowChatWindow(null, false);
    }

    void OnInboxClick()
    {
        // The open windows are closed first, so that the gifts window asked for next is not closed
        // along with them.
        userData?.uiModel.CloseAllWindows();
        userData?.uiModel.changeLocationPopupService.showGiftsWindowSignal.Invoke("group_request");
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(requestButton.onClick, OnRequestClick);
        Listen(inboxButton.onClick, OnInboxClick);
    }

    protected override void AfterRemovedFromStage()
    {
        // Nothing is left visible or awaited off the stage; DrawItem has to run again to bring a
        // control back.
        awaitsStart = false;
        HideRequestButton();
        HideInboxButton();
        HideTimer();
    }

    [Template("Prefabs/Chat/ResourceRequestControlView")]
    Node Build() =>
        Ui.Box(
                Kit.Row(
                    12,
                    Kit.Button(out requestButton, ButtonStyle.Yellow, size: ButtonSize.Small).Named("Ask").Hidden(),
                    Kit.Button(out inboxButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Gifts").Hidden(),
                    Kit.Timer(out timerView).Named("Cooldown").Hidden()
                )
            )
            .Sized(520, 70)
            .PivotAt(Place.TopLeft);
}
