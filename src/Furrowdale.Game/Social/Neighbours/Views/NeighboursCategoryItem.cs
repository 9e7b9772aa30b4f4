/*
 * Shows the first tab's two lists and keeps them in step with its model. Init sets titles and
 * listens for full redraws, DrawItem draws what the model has at that time, and once on the stage
 * the view takes single additions and removals. The title and the button are worked out from the
 * model again after each change, never from the rows. Clear ends the listening.
 */
namespace Furrowdale.Social;

/// <summary>The neighbours' list beside the followers', with the button that turns all the followers away.</summary>
public class NeighboursCategoryItem : NeighbourWindowCategoryItem
{
    NeighbourList neighbourList = null!;
    NeighbourList followerList = null!;
    YellowActionButton declineAllButton = null!;

    /// <summary>
    /// The model is set by Init, so nothing may read this before the base Init has run.
    /// </summary>
    NeighboursCategoryModel category => (NeighboursCategoryModel)model;

    public override void Init(NeighbourWindowCategoryBase model)
    {
        base.Init(model);
        neighbourList.Init(NeighbourListItem.TYPE);
        followerList.Init(NeighbourListItem.TYPE);
        neighbourList.listLengthVisible = false;
        TitleTheNeighbours();
        followerList.SetTitle(category.GetFollowerListTitle());
        // Listened to before the first drawing, so a view opened while the lists load is filled
        // once they arrive.
        Listen(category.changeNeighboursSignal, RedrawLists);
        declineAllButton.SetLabel(Translator.Translate("ui_neighbour_window_decline_all"));
    }

    public override void DrawItem()
    {
        if (!category.enabled)
        {
            // Lists that are not ready are drawn disabled, without touching their data, and there
            // is nobody to decline yet.
            neighbourList.enabledList = followerList.enabledList = false;
            neighbourList.DrawLoader();
            followerList.DrawLoader();
            declineAllButton.visible = false;
            return;
        }
        TitleTheNeighbours();
        DrawList(neighbourList, category.GetNeighbours(), force: false);
        DrawList(followerList, category.GetFollowers(), force: false);
        DrawDeclineAll();
    }

    /// <summary>
    /// The neighbours against the limit, as many as are listed now: a follower followed back, or a neighbour let go,
    /// changes the count while the book is open.
    /// </summary>
    void TitleTheNeighbours() =>
        neighbourList.SetTitle(
            $"{category.GetNeighbourListTitle()} {category.GetNeighbours().Count}/{category.neighbourLimit}"
        );

    static void DrawList(NeighbourList list, List<NeighbourModel> models, bool force)
    {
        list.data = models;
        list.enabledList = true;
        list.DrawLoader(force);
    }

    /// <summary>
    /// Replaces the contents of both lists by force, where DrawItem leaves force off.
    /// </summary>
    void RedrawLists()
    {
        if (!category.enabled)
            return;
        TitleTheNeighbours();
        DrawList(neighbourList, category.GetNeighbours(), force: true);
        DrawList(followerList, category.GetFollowers(), force: true);
        DrawDeclineAll();
    }

    /// <summary>
    /// One follower shows the button, none hides it.
    /// </summary>
    void DrawDeclineAll() => declineAllButton.visible = category.GetFollowers().Count > 0;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(category.addNeighbourToListSignal, OnAdded);
        Listen(category.removeNeighbourFromListSignal, OnRemoved);
        Listen(declineAllButton.onClick, category.DeclineAll);
    }

    /// <summary>
    /// The flag chooses the list and the index is the place in it, so (model, 0, false) puts a
    /// player at the head of the followers.
    /// </summary>
    void OnAdded(NeighbourModel model, int index, bool neighbour)
    {
        TitleTheNeighbours();
        (neighbour ? neighbourList : followerList).AddToList(model, index);
        DrawDeclineAll();
    }

    void OnRemoved(NeighbourModel model)
    {
        TitleTheNeighbours();
        // The player may be in either list, and the signal does not tell which.
        neighbourList.RemoveFromList(model);
        followerList.RemoveFromList(model);
        DrawDeclineAll();
    }

    /// <summary>
    /// The window calls this before it destroys the view, while the model and its signals live on.
    /// </summary>
    public override void Clear() => ReleaseListeners();

    [Template("Prefabs/Controls/Item/Neighbour/NeighboursCategoryItem")]
    Node Build() =>
        Kit.Column(
                16,
                Kit.Row(
                    60,
                    Kit.Nested(out neighbourList).Named("Neighbours"),
                    Kit.Nested(out followerList).Named("Followers")
                ),
                Kit.Row(
                        Ui.Spacer(),
                        Kit.Button(out declineAllButton, ButtonStyle.Yellow, size: ButtonSize.Small)
                            .Named("Decline all")
                    )
                    .Sized(NeighbourWindow.CONTENT_WIDTH, (float)ButtonSize.Small)
            )
            .Sized(NeighbourWindow.CONTENT_WIDTH, NeighbourWindow.TAB_CONTENT_HEIGHT);
}
