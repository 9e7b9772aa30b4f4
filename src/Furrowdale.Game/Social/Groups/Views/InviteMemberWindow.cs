/*
 * Loads the invitable friends, narrows them by search and invites the ticked ones together. Init
 * prepares the field and the list before DrawContent starts a load; the result goes to the search
 * field as its data and through OnSearch into the list. After an invitation the same cycle starts
 * again.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The friends who may be invited, a search by name, and one invitation for all those ticked.</summary>
[Window(InviteMemberWindowModel.TYPE)]
public class InviteMemberWindow : BaseWindow<InviteMemberWindowModel>
{
    SearchInviteMemberField searchField = null!;
    GroupMemberInviteList friendList = null!;
    ActionButton inviteButton = null!;
    int loads;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        searchField.Init();
        searchField.inputPlaceholder = Translator.Translate("ui_search_friend");
        friendList.Init(InviteUserWrapper.ITEM);
        inviteButton.SetLabel(Translator.Translate("ui_invite_button"));
    }

    protected override void DrawContent()
    {
        inviteButton.enable = false;
        Load().Forget();
    }

    async Task Load()
    {
        // Each load takes a number, so that a late answer cannot overwrite a newer one: if load 2
        // starts while 1 is waiting, 1 returns to find loads at 2 and stops.
        var load = ++loads;
        var friends = await windowModel.GetInvitableFriends();
        if (load != loads || IsDestroyed)
            return;
        searchField.data = friends;
        OnSearch(friends);
    }

    void OnSearch(List<InviteUserWrapper> result)
    {
        friendList.RemoveItems();
        friendList.Show(result);
        inviteButton.enable = false;
    }

    void OnSelectUser() => inviteButton.enable = friendList.selectedUsers.Count > 0;

    async void OnInviteClick()
    {
        inviteButton.enable = false;
        // A copy of the selection goes out, so ticks changed during the wait do not alter the
        // invitation under way.
        await windowModel.Invite([.. friendList.selectedUsers]);
        if (!IsDestroyed)
            DrawContent();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(searchField.findSignal, OnSearch);
        Listen(friendList.changeSignal, OnSelectUser);
        Listen(inviteButton.onClick, OnInviteClick);
    }

    [Template("Prefabs/Windows/UserGroup/InviteMemberWindow")]
    Node Build() =>
        Kit.Window(
            UserListItem.WIDTH + 200,
            0,
            Kit.Input(out searchField, UserListItem.WIDTH),
            Kit.List(out friendList, UserListItem.WIDTH + 2 * Kit.LIST_MARGIN, 480),
            Kit.Button(out inviteButton)
        );
}
