/*
 * Draws the player's own group in two steps: the block as soon as the group model is there, then
 * the members and the invite button once the model's member update has finished. Init must run
 * before DrawItem, since drawing reads the handler stored there.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The player's own group: its block, its members, the chat and the invitations.</summary>
public class MyUserGroupCategoryItem : UserGroupCategoryBaseItem
{
    MyGroupView groupView = null!;
    GroupHandler groupHandler = null!;

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        groupView.Init(handler);
        ListenForLife(groupView.editSignal, OnEdit);
    }

    /// <summary>
    /// No force is needed: the own group's tab cannot be shown beside the editor, so the window
    /// gives it up by itself.
    /// </summary>
    void OnEdit() => changeCategorySignal.Invoke(GroupCategoryName.EDIT_GROUP, true, false);

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        ShowPreloader();
        var group = await groupHandler.GetUserGroup();
        // Checked after each wait, as the tab may have been switched and this view destroyed
        // meanwhile.
        if (IsDestroyed)
            return;
        HidePreloader();
        if (group == null)
            return;
        groupView.DrawGroup(group);
        await group.updateMembersTask;
        if (IsDestroyed)
            return;
        groupView.DrawMembers();
        groupView.DrawAdditionalButtons();
    }

    public override void Clear() => groupView.Clear();

    [Template("Prefabs/Items/UserGroup/Category/MyUserGroupCategoryItem")]
    Node Build() =>
        Ui.Box(Kit.Nested(out groupView).Pin(Place.Top), Preloader())
            .Sized(UserGroupWindow.CONTENT_WIDTH, UserGroupWindow.CONTENT_HEIGHT);
}
