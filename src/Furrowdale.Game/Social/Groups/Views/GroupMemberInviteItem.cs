/*
 * Draws one friend as a row that can be ticked, and reports each change of the tick with the user
 * through trigger. Init binds the row to its wrapper, DrawItem resets the tick and starts loading
 * the club's emblem, and OnClick turns the tick over. The emblem arrives later than the rest of
 * the row, so draws counts the draws and a late answer for an earlier one is dropped.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A friend to tick for an invitation, with the emblem of their club; one too young cannot be ticked.</summary>
[ItemView<InviteUserWrapper>(InviteUserWrapper.ITEM)]
public class GroupMemberInviteItem : UserListItem, IItemView<InviteUserWrapper>
{
    public readonly Signal<UserModel, bool> trigger = new();

    Checkbox checkbox = null!;
    UserGroupEmblemView emblem = null!;
    int draws;

    public InviteUserWrapper? model { get; private set; }

    public void Init(InviteUserWrapper wrapper)
    {
        model = wrapper;
        wrapper.item = this;
        base.Init(wrapper.user!);
        title?.textField.RichText = false;
        Listen(button.onClick, OnClick);
    }

    public override void DrawItem()
    {
        base.DrawItem();
        DrawLevelView();
        checkbox.selected = false;
        var reached = model?.isLevelReached == true;
        checkbox.visible = reached;
        description?.visible = !reached;
        description?.text = reached ? "" : Translator.Translate("ui_need_higher_level");
        SetBackgroundAlpha(false);
        DrawEmblem().Forget();
    }

    protected override string? GetDescription() =>
        model?.isLevelReached == true ? "" : Translator.Translate("ui_need_higher_level");

    async Task DrawEmblem()
    {
        // If draw 1 is still waiting when draw 2 starts, draws is 2; draw 1 then finds 1 != 2 and
        // leaves the emblem to draw 2.
        var draw = ++draws;
        emblem.visible = false;
        GroupModel? group = null;
        try
        {
            if (model != null)
                group = await model.GetGroup();
        }
        catch (Exception e)
        {
            Logger.LogWarn($"[group] the friend's club could not be read. {e.Message}");
        }
        if (draw != draws || IsDestroyed || group == null)
            return;
        emblem.visible = true;
        emblem.SetEmblemModel(group.emblem);
    }

    /// <summary>The row's card is whole when ticked, faint when not.</summary>
    void SetBackgroundAlpha(bool selected) => Node.Get<UiShape>()?.Alpha = selected ? 1 : 0.4f;

    void OnClick()
    {
        // A wrapper that has been cleared has a null user, so a press on its row does nothing, as
        // does one below the level.
        if (model is not { isLevelReached: true, user: { } user })
            return;
        checkbox.selected = !checkbox.selected;
        SetBackgroundAlpha(checkbox.selected);
        trigger.Invoke(user, checkbox.selected);
    }

    [Template("Prefabs/Items/UserGroup/GroupMemberInviteItem")]
    Node Build() => Row(Kit.Nested(out emblem).Do(_ => emblem.Init(80)).Sized(80), Kit.Checkbox(out checkbox).NoHits());
}
