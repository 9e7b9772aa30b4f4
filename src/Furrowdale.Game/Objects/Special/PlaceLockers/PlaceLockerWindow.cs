/*
 * Shows the build window of a place locker, with a button to hear its story again.
 * ShowPlaceLockerWindowAction supplies its model, and once on stage the window has the locker tell
 * a story not yet viewed. After the object's removal, objectRemoved keeps IsEnableToDraw false.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The build window of a place locker, which is gone once it is built. It tells the locker's story.</summary>
[Window(ObjectType.TYPE_PLACE_LOCKER)]
public class PlaceLockerWindow : BuildWindow
{
    BaseButton reviewDialogButton = null!;
    bool objectRemoved;

    PlaceLockerModel locker => (PlaceLockerModel)target;

    protected override bool IsEnableToDraw() => !objectRemoved && base.IsEnableToDraw();

    protected override void DrawContent()
    {
        objectRemoved = false;
        base.DrawContent();
        reviewDialogButton.visible = locker.dialogData != null;
    }

    protected override void OnObjectRemove()
    {
        // Set first, so that a redraw asked for during the steps below is already refused.
        objectRemoved = true;
        // Moves the progress one step past the current index, so from index 2 it goes to level 3.
        progress.SetLevel(GetProgressIndex() + 1);
        RemoveLifeTimeView();
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        locker.ShowViewDialog();
        Listen(reviewDialogButton.onClick, locker.ReviewDialogs);
    }

    [Template("Prefabs/Windows/ObjectWindow/UpgradeWindow/PlaceLockerWindow")]
    Node Build() => StagesFrame(onPicture: ReviewButton(out reviewDialogButton));
}

public class PlaceLockerWindowModel(ObjectModel target) : ObjectWindowModel(target, ObjectType.TYPE_PLACE_LOCKER);

public class ShowPlaceLockerWindowAction(PlaceLockerModel locker, IUserData userData)
    : ShowWindowAction(locker, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new PlaceLockerWindowModel(target);
}
