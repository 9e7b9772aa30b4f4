/*
 * Builds the rows of a scrolled group list: Init hands over the handler, each drawn row receives
 * it before its model, and a row's showSignal is forwarded to showGroupSignal while its listeners
 * are attached.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The rows of the groups found; a row that asks to show its group is passed on.</summary>
public class GroupLoader : RenderableScrollerDelegate<GroupModel>
{
    public readonly Signal<GroupModel> showGroupSignal = new();

    GroupHandler? groupHandler;

    public void Init(GroupHandler handler)
    {
        groupHandler = handler;
        itemType = "default";
        Init();
    }

    protected override void DrawCellView(IDrawableCellView<GroupModel> cell, GroupModel model)
    {
        if (cell is GroupInfoListItem row && groupHandler != null)
            row.Init(groupHandler);
        base.DrawCellView(cell, model);
    }

    protected override void AddListeners(ListCell cellView)
    {
        if (cellView is GroupInfoListItem row)
            row.showSignal.Add(showGroupSignal.Invoke);
    }

    protected override void RemoveListeners(ListCell cellView)
    {
        // The method group makes a new delegate here, but delegates with the same target and
        // method compare equal, so this removes the one that AddListeners added.
        if (cellView is GroupInfoListItem row)
            row.showSignal.Remove(showGroupSignal.Invoke);
    }
}
