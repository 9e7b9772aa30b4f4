/*
 * Switches between a list of groups and one group in full, inside a single view. DrawItem opens
 * the group named by the category's targetGroupId, or the list when that is 0. A chosen group is
 * drawn at once from the model at hand, then again with its members when a fresh model has come.
 * As the player may go back or open another group during that wait, the counter shows and the
 * pending callback are used to drop late results. Init must run before the first drawing.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// The search: the groups found, or one of them shown whole with a way back; the creation and the invitations are
/// offered beside the list.
/// </summary>
public class SearchUserGroupCategoryItem : UserGroupCategoryBaseItem
{
    GroupList groupList = null!;
    GroupView groupView = null!;
    ActionButton createGroupButton = null!;
    UseButton myInvitesButton = null!;
    UseButton backButton = null!;
    GroupHandler groupHandler = null!;
    SearchUserGroupCategory model = null!;
    /// <summary>
    /// True while the list is the side in view; the create button depends on it, so a change of
    /// group cannot bring that button up over a shown group.
    /// </summary>
    bool listShown;
    /// <summary>
    /// Goes up whenever a group is opened or the group view is hidden. A load keeps the number it
    /// started with and gives up if the field has moved on.
    /// </summary>
    int shows;
    /// <summary>
    /// The drawing that waits for the next frame; setting it to null cancels it, since the frame
    /// call itself is not withdrawn.
    /// </summary>
    Action? onReadyMembersCallback;

    public void Init(GroupHandler handler, SearchUserGroupCategory category)
    {
        (groupHandler, model) = (handler, category);
        createGroupButton.visible = false;
        createGroupButton.SetLabel(Translator.Translate("ui_create_group_button"));
        myInvitesButton.SetLabel(Translator.Translate("ui_my_invites_button"));
        backButton.SetLabel(Translator.Translate("ui_back_button"));
        backButton.visible = false;
        groupList.Init(handler);
        groupView.Init(handler);
        groupView.visible = false;
        groupList.visible = false;
    }

    public override void DrawItem() => Open().Forget();

    async Task Open()
    {
        var target = model.targetGroupId;
        if (target == 0)
        {
            try
            {
                ShowGroupList();
            }
            catch (Exception e)
            {
                ExternalLogger.LogWarning("[group] render search group list error", null, e);
                Logger.LogWarn("[group] render search group list error. " + e);
            }
            return;
        }
        try
        {
            var group = await groupHandler.GetGroupModel(target, false);
            // The target serves once: reset here and after a failure, so the next drawing opens
            // the list.
            model.targetGroupId = 0;
            if (group != null && !IsDestroyed)
                await ShowConcreteGroup(group);
        }
        catch (Exception e)
        {
            model.targetGroupId = 0;
            ExternalLogger.LogWarning("[group] render concrete group error", new { group_id = target }, e);
            Logger.LogWarn($"[group] render concrete group error. {e} {{\"group_id\": {target}}}");
        }
    }

    public void ShowGroupList()
    {
        HideGroupView();
        listShown = true;
        groupList.visible = myInvitesButton.visible = true;
        UpdateCreateButton();
    }

    // A group joined or left while a group is shown brings the list back; the list's button follows it anyway.
    void OnGroupChange()
    {
        if (groupView.visible)
            ShowGroupList();
    }

    /// <summary>
    /// Needs all three: the list in view, a group hall, and no group of the player's own.
    /// </summary>
    void UpdateCreateButton() =>
        createGroupButton.visible = listShown && groupHandler.hasGroupHall && groupHandler.userGroupId == 0;

    /// <summary>Runs once, on the frame after the shown group's members came, and is dropped.</summary>
    void RunReadyMembersCallback()
    {
        // Taken out of the field before it runs, so a second frame call left over from another
        // opening finds null and does nothing.
        var callback = onReadyMembersCallback;
        onReadyMembersCallback = null;
        if (!IsDestroyed)
            callback?.Invoke();
    }

    void HideGroupView()
    {
        onReadyMembersCallback = null;
        backButton.visible = groupView.visible = false;
        // Makes a load still under way stale. For example, opening a group sets shows to 2 and its
        // load keeps 2; going back makes it 3, and the late answer is dropped because 2 is not 3.
        shows++;
    }

    void OnShowGroup(GroupModel group) => ShowConcreteGroup(group).Forget();

    public async Task ShowConcreteGroup(GroupModel group)
    {
        // The player's own group belongs to its own tab. The change is forced, because the search
        // may stay beside that tab and the window would otherwise keep it.
        if (group.isMy)
        {
            changeCategorySignal.Invoke(GroupCategoryName.MY_GROUP, false, true);
            return;
        }
        listShown = false;
        onReadyMembersCallback = null;
        groupList.visible = myInvitesButton.visible = createGroupButton.visible = false;
        var show = ++shows;
        backButton.visible = groupView.visible = true;
        groupView.DrawGroup(group);
        ShowPreloader();
        try
        {
            // The true is forceServerRequest, so this asks the server even if a model is at hand.
            // When no model comes back, the one passed in is used again.
            var fresh = await groupHandler.GetGroupModel(group.id, true) ?? group;
            await fresh.updateMembersTask;
            // The members may take long to arrive; by now the view may be gone, or another group
            // or the list may be in view.
            if (IsDestroyed || show != shows)
                return;
            // Drawing is put off to the next frame, and the visibility is checked again there,
            // since the view can change in between.
            onReadyMembersCallback = () =>
            {
                HidePreloader();
                if (groupView.visible)
                {
                    groupView.DrawGroup(fresh);
                    groupView.DrawMembers();
                }
            };
            Ticker.CallOnNextFrame(RunReadyMembersCallback);
        }
        catch (Exception e)
        {
            Logger.LogWarn("Draw user group error. " + e.Message);
        }
    }

    /// <summary>
    /// Choosing the tab that is already active ends up here. Unlike the base, which draws anew,
    /// this keeps the shown group open and leaves the list as it is.
    /// </summary>
    public override void Refresh()
    {
        if (groupView.visible)
            groupView.Refresh();
    }

    public override void Clear() => groupView.Clear();

    /// <summary>
    /// Forced, because the search tab can be shown beside the editor; without force the window
    /// would stay on the search.
    /// </summary>
    void OnEdit() => changeCategorySignal.Invoke(GroupCategoryName.EDIT_GROUP, true, true);

    /// <summary>
    /// Not forced, because the search cannot be shown beside the creation, so the window leaves it
    /// anyway.
    /// </summary>
    void OnCreate() => changeCategorySignal.Invoke(GroupCategoryName.CREATE_GROUP, true, false);

    void OnInvites() => groupHandler.ShowChatWindow("service", false);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(groupList.showGroupSignal, OnShowGroup);
        Listen(groupView.editSignal, OnEdit);
        Listen(createGroupButton.onClick, OnCreate);
        Listen(myInvitesButton.onClick, OnInvites);
        Listen(backButton.onClick, ShowGroupList);
        // Both listeners are needed: the first updates the create button while the list is in
        // view, the second acts only while a group is shown and brings the list back, which
        // updates the button itself.
        Listen(groupHandler.changeGroupSignal, UpdateCreateButton);
        Listen(groupHandler.changeGroupSignal, OnGroupChange);
    }

    [Template("Prefabs/Items/UserGroup/Category/SearchUserGroupCategoryItem")]
    Node Build() =>
        Ui.Box(
                Kit.Column(
                        12,
                        Kit.Nested(out groupList),
                        Kit.Row(
                            24,
                            Kit.Button(out myInvitesButton, ButtonStyle.Blue, size: ButtonSize.Small),
                            Kit.Button(out createGroupButton, ButtonStyle.Green, size: ButtonSize.Small)
                        )
                    )
                    .Pin(Place.Top),
                Kit.Column(
                        12,
                        Kit.Nested(out groupView),
                        Kit.Button(out backButton, ButtonStyle.Wood, size: ButtonSize.Small)
                    )
                    .Pin(Place.Top),
                Preloader()
            )
            .Sized(UserGroupWindow.CONTENT_WIDTH, UserGroupWindow.CONTENT_HEIGHT);
}
