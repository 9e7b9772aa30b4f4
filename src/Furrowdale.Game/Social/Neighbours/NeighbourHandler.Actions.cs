/*
 * Turns the player's social choices into commands sent through userData, or into a notification
 * when a limit forbids them. The Send methods leave the neighbour lists alone; the behaviours'
 * completion methods file and remove models. Blacklisting and declining everyone take two steps: a
 * confirm window opens first, and its confirm action sends the command. Visits pass through the
 * visit handler, and a completed one leads back to the neighbour panel. The panel and the player
 * may both be missing: panel calls are then skipped, and the player's counts read as zero.
 */
namespace Furrowdale.Social;

/// <summary>What the player does to other players: the limits tested first, the questions asked, the notifications.</summary>
public partial class NeighbourHandler
{
    public void SendFollow(NeighbourModel target) => userData.SendCommand(new SocialFollow(target));

    public void SendUnfollow(NeighbourModel target) => userData.SendCommand(new SocialUnfollow(target));

    /// <summary>Asks first; a full blacklist asks nothing, and says so.</summary>
    public void SendBlacklistAdd(NeighbourModel target)
    {
        // The limit itself counts as full: with a limit of 50, 49 entries still lead to the
        // question and 50 do not.
        var full = (player?.blacklist.Count ?? 0) >= blacklistLimit;
        if (full)
            ui.ShowInfoNotification(Translator.Translate("ui_notification_blacklist_limit_reached"));
        // Nothing is under way yet in either case, so the target is freed and its views told
        // before any question opens.
        target.isProcessing = false;
        target.DispatchChangeState();
        if (!full)
            ui.ShowConfirmWindow(new AddBlacklistConfirm(target, this));
    }

    /// <summary>
    /// Does not test the limit again; SendBlacklistAdd is the entry that does.
    /// </summary>
    public void ConfirmBlacklistAdd(NeighbourModel target) => userData.SendCommand(new SocialBlacklistAdd(target));

    public void SendBlacklistRemove(NeighbourModel target) => userData.SendCommand(new SocialBlacklistRemove(target));

    public void SendFavouriteAdd(NeighbourModel target)
    {
        // With a limit of 10, nine favourites let a tenth through, and ten are refused.
        if ((player?.favourites.Count ?? 0) < favouriteLimit)
        {
            userData.SendCommand(new SocialFavouriteAdd(target));
            return;
        }
        ShowFavouriteText("ui_notification_favorite_limit_reached");
        // No command goes out on a refusal, so no reply would free the target; it is done here.
        target.isProcessing = false;
        target.DispatchChangeState();
    }

    public void SendFavouriteRemove(NeighbourModel target) => userData.SendCommand(new SocialFavouriteRemove(target));

    /// <summary>
    /// The command takes a list, so a single follower is wrapped in one and shares the command with
    /// SendDeclineAll.
    /// </summary>
    public void SendDecline(NeighbourModel target) => userData.SendCommand(new SocialFollowerDecline([target]));

    /// <summary>Turns all the followers shown away at once, after one question.</summary>
    public void SendDeclineAll(List<NeighbourModel> targets)
    {
        if (targets.Count == 0)
            return;
        // The callback runs later, when the player confirms; the copy keeps the answer to those
        // listed when the question was asked, even if the caller's list changes meanwhile.
        List<NeighbourModel> all = [.. targets];
        ui.ShowWindow(
            new ConfirmWindowBaseModel(
                new DeclineAllFollowersConfirm(() => userData.SendCommand(new SocialFollowerDecline(all))),
                "confirm_decline"
            ),
            isModal: true,
            ignoreIfQueued: false
        );
    }

    /// <summary>A follower's visit has been replayed on the player's location, or passed over.</summary>
    public void SendVisitorClear(NeighbourModel target) => userData.SendCommand(new SocialVisitorClearCommand(target));

    /// <summary>
    /// More than a test: a true result has also shown the notification, so call it only when a
    /// follow is being attempted.
    /// </summary>
    public bool IsFollowingLimitReached()
    {
        if (followings.Count < neighbourLimit)
            return false;
        ui.ShowInfoNotification(Translator.Translate("ui_notification_following_limit_reached"));
        return true;
    }

    /// <summary>
    /// Without a resources handler the comparison with true gives false, so the level counts as not
    /// reached.
    /// </summary>
    public bool CheckMinVisitLevelReached() =>
        userData.resourcesHandler?.CheckLevel(Library.Instance.config.visitMinLevel) == true;

    /// <summary>Sets off to a neighbour's location; what stops the visit is shown on the loading screen.</summary>
    public void Visit(NeighbourModel target, int locationId, Action? onLocationReady)
    {
        // Catches only what Visit throws before it returns; the same message goes to the log and
        // to OnVisitRefused.
        try
        {
            userData.visitHandler.Visit(target, locationId, onLocationReady);
        }
        catch (Exception e)
        {
            Logger.LogError($"[visit] unable to visit {target.id}. {e.Message}");
            userData.visitHandler.OnVisitRefused(e.Message);
        }
    }

    public void ShowLocationsList(List<LocationListItemModel>? locations, Point position, bool canBeGiftable)
    {
        if (locations == null || locations.Count == 0)
            ui.ShowErrorNotification(Translator.Translate("ui_error_empty_location_list"));
        // Reached after the error too: the panel then receives an empty list, never null.
        neighbourPanel?.ShowLocationsList(locations ?? [], position, canBeGiftable);
    }

    /// <summary>The friend's visit is spent: the panel offers the next friend who still has visit energy.</summary>
    public void OnVisitComplete()
    {
        neighbourPanel?.visitCompleteSignal.Invoke();
        ui.panelModel.visitCompleteSignal.Invoke();
        // Takes the first match in list order, not the one with most energy: friends with 0, 2 and
        // 5 give the second. The friend just visited can be chosen again while 1 is left; with no
        // match the panel is not reopened.
        if (neighbours.Find(model => model.isFriend && model.visitEnergyAmount >= 1) is { } next)
            ShowNeighbourPanel(next);
    }

    public void OnSocialEnergyCapacityChange()
    {
        userData.visitHandler.OnSocialEnergyCapacityChange();
        UpdateNeighbourViews();
    }

    public void AcceptGift(int id) => giftAcceptSignal.Invoke(id);

    public void DeclineGift(int id) => giftDeclineSignal.Invoke(id);

    // Panel and windows

    public void ShowNeighbourPanel(NeighbourModel? model)
    {
        if (neighbourPanel is not { } panel)
            return;
        // A null model keeps the target set earlier and still shows the panel.
        if (model != null)
            panel.neighbourVisitTarget = model;
        ui.ShowPanel(panel, ignoreIfQueued: false);
    }

    /// <summary>
    /// Unlike ShowNeighbourPanel, does nothing at all for null.
    /// </summary>
    public void ShowConcreteNeighborOnPanel(NeighbourModel? model)
    {
        if (model != null)
            ShowNeighbourPanel(model);
    }

    NeighbourWindowModel? windowModel;

    /// <summary>The neighbour book, made on first use; from an empty place of the strip it opens on the tab that matters most.</summary>
    public void OnNeighbourWindowSignal(bool checkCategoryPriority)
    {
        windowModel ??= new NeighbourWindowModel(CreateWindowCategories());
        // Set at each opening because the model is reused; otherwise the previous opening's choice
        // would persist.
        windowModel.checkCategoryPriority = checkCategoryPriority;
        ui.ShowWindow(windowModel, isModal: false, ignoreIfQueued: false);
    }

    /// <summary>
    /// Builds new category models at each call; the book keeps the set from its first opening.
    /// </summary>
    public List<NeighbourWindowCategoryBase> CreateWindowCategories() =>
        [
            new NeighboursCategoryModel(
                this,
                new NeighbourCategoryModel(NeighbourCategoryType.CATEGORY_NEIGHBOUR),
                new NeighbourCategoryModel(NeighbourCategoryType.CATEGORY_FOLLOWER)
            ),
            new SuggestedNeighboursCategory(this),
            new BlacklistCategory(this),
        ];

    public void HandleGiftsButtonClick(string categoryName) =>
        ui.changeLocationPopupService.showGiftsWindowSignal.Invoke(categoryName);

    public void ShowGiftWindow() => giftWindowShowSignal.Invoke("");

    /// <summary>Hands the invitation to the share sheet, and tells the player that the link is ready to paste.</summary>
    public async Task ShowInviteDialogWindow()
    {
        // Awaited first, so a failure in sharing skips the notification.
        await invitableFriendsHandler.ShowInviteDialogWindow();
        ui.ShowClipboardNotification(Translator.Translate("ui_notification_share_copied"));
    }

    public void HandleSelectNeighbour(NeighbourModel model) => neighbourSelectedSignal.Invoke(model);

    // Notifications

    public void ShowBlacklistAmountNotification() =>
        ui.ShowInfoNotification(
            Translator.Translate(
                "ui_notification_blacklist_amount",
                new() { ["amount"] = $"{player?.blacklist.Count ?? 0}/{blacklistLimit}" }
            )
        );

    /// <summary>
    /// Three favourites under a limit of 20 read "3/20".
    /// </summary>
    public void ShowFavoriteAmountNotification() =>
        ShowFavouriteText(
            "ui_notification_favorite_amount",
            new() { ["amount"] = $"{player?.favourites.Count ?? 0}/{favouriteLimit}" }
        );

    void ShowFavouriteText(string alias, Dictionary<string, string>? replacements = null) =>
        ui.ShowTextNotification(Translator.Translate(alias, replacements), FAVORITE_TEXT_NOTIFICATION_COLOR);

    public void ShowBlockedNeighborNotificationText() => ShowError("ui_blocked_neighbor_notification");

    public void ShowLocationLockedNotification() => ShowError("ui_neighbour_panel_location_locked");

    public void ShowVisitLevelNotReachedNotification() => ShowError("ui_neighbour_visit_level_not_reached");

    public void ShowMinVisitLevelNotReachedNotificationText() => ShowError("ui_visit_level_not_reached_notification");

    public void ShowWaitNotification() => ShowError("ui_button_wait");

    /// <summary>
    /// Expects a translation alias, not finished text.
    /// </summary>
    void ShowError(string alias) => ui.ShowErrorNotification(Translator.Translate(alias));
}
