/*
 * Models an object that blocks a place and has a dialog to tell. The viewed flag arrives in the
 * server's record through UpdateGeneralProperties. ShowViewDialog opens the dialog only while that
 * flag is false, and ReviewDialogs opens it on request; both go through OpenDialog, which also
 * reports the viewing to the server while the flag is false.
 */
namespace Furrowdale.Objects.Special;

/// <summary>Keeps a place taken until the player has it cleared, and tells its story the first time it is opened.</summary>
public class PlaceLockerModel(RawUserObjectData data, PlaceLockerData locker, IUserData userData)
    : ObjectModel(data, locker, userData),
        IDialogModel
{
    /// <summary>
    /// Changes only when a record is read; OpenDialog sends its command without setting it.
    /// </summary>
    bool _isDialogViewed;

    /// <summary>The player has been told its story, as the server keeps it.</summary>
    public bool isDialogViewed => _isDialogViewed;

    public DialogData? dialogData => locker.dialogData;
    public string? cursorIconTextureName => locker.attributes.cursorIconTextureName;

    public string GetActionAlias() => Library.Translate(locker.attributes.actionAlias);

    public override IEntityAction? GetShowBuildWindowAction() =>
        isConstructed ? null : new ShowPlaceLockerWindowAction(this, userData);

    public void ShowViewDialog()
    {
        if (!_isDialogViewed)
            OpenDialog(dialogData);
    }

    public void OpenDialog(DialogData? dialog)
    {
        if (dialog == null)
            return;
        userData.uiModel.ShowDialog(new DialogWindowModel(dialog, this));
        if (!_isDialogViewed)
            userData.SendCommand(new ObjectDialogView(instanceId));
    }

    public void ReviewDialogs()
    {
        // Checked here although OpenDialog checks too, so that no review is logged when there is
        // nothing to show.
        if (dialogData == null)
            return;
        LogDialogReviewed();
        OpenDialog(dialogData);
    }

    public void LogDialogViewed() => userData.fbLogger.ObjectDialogViewed(instanceId);

    public void LogDialogReviewed() => userData.fbLogger.ObjectDialogReview(instanceId);

    public void LogDialogSkip() => userData.fbLogger.ObjectDialogSkip(instanceId);

    protected override void UpdateGeneralProperties(RawUserObjectData data)
    {
        base.UpdateGeneralProperties(data);
        // A record without a place_locker part leaves the flag as it was, rather than resetting it
        // to false.
        if (data is RawPlaceLockerData { place_locker: { } own })
            _isDialogViewed = own.is_dialog_viewed;
    }
}

[UserObjectRecord(ObjectType.TYPE_PLACE_LOCKER)]
public class RawPlaceLockerData : RawUserObjectData
{
    public RawPlaceLockerResponse? place_locker;
}

public class RawPlaceLockerResponse
{
    public bool is_dialog_viewed;
}
