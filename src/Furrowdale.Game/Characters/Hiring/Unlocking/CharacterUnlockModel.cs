/*
 * Gates and starts the unlocking of a character, and shows the story that belongs to the object.
 * Unlock builds a CharacterUnlockAction with a start point on the object's border.
 * isEnabledToUnlock holds only ordinary recruits to the worker limit; other characters and event
 * recruits pass without the check. The story goes through OpenDialog whether shown for the first
 * time or reviewed, and the viewed flag follows the server's record.
 */
namespace Furrowdale.Characters;

/// <summary>An object that, once built and paid for, brings a character to the village. It may tell a story first.</summary>
public class CharacterUnlockModel : EntityUnlockModel<CharacterUnlockAttributes>, IDialogModel
{
    bool _isDialogViewed;

    /// <summary>The player has been told its story, as the server keeps it.</summary>
    public bool isDialogViewed => _isDialogViewed;

    public CharacterUnlockModel(RawUserObjectData record, CharacterUnlockObjectData data, IUserData userData)
        : base(record, data, userData) => UpdateDomainProperties(record);

    public bool disableSharingWindow => terms.disableSharingWindow;
    public bool isTemporaryWorkerUnlocker => GetCharacter() is RecruitData;
    public bool isEventCharacter => GetCharacter() is RecruitData { isEventRecruit: true };
    public override DialogData? dialogData => Library.Instance.GetObjectDialog(libraryId);

    /// <summary>Tells the player why not.</summary>
    public override bool isEnabledToUnlock =>
        !isTemporaryWorkerUnlocker || isEventCharacter || workerController!.CheckTemporaryWorkerLimitAndNotify();
    protected override CharacterUnlockAttributes terms => (CharacterUnlockAttributes)objectAttributes;
    protected override string unlockCostTarget => CostTarget.CHARACTER_UNLOCK;

    /// <summary>
    /// May be null; both recruit tests above are then false, and the worker limit is not checked.
    /// </summary>
    public AbstractCharacterData? GetCharacter() => Library.Instance.GetCharacterData(terms.characterId);

    public override string GetWindowType() => "entity_unlock";

    public override string GetQuestDescriptionAlias() => "ui_character_unlocker_required_quest_descr";

    public override void Unlock() => CreateUnlockAction().Execute();

    public override void ShowViewDialog()
    {
        if (!_isDialogViewed)
            OpenDialog(dialogData);
    }

    public override void ReviewDialogs()
    {
        if (dialogData != null)
            LogDialogReviewed();
        // OpenDialog itself ignores a missing dialog, so the test above only guards the log entry.
        OpenDialog(dialogData);
    }

    public void LogDialogViewed() => userData.fbLogger.ObjectDialogViewed(instanceId);

    public void LogDialogReviewed() => userData.fbLogger.ObjectDialogReview(instanceId);

    public void LogDialogSkip() => userData.fbLogger.ObjectDialogSkip(instanceId);

    protected override IEntityAction CreateUnlockAction() =>
        new CharacterUnlockAction(this, userData, GetRandomBottomInnerBorderPoint());

    protected override void UpdateDomainProperties(RawUserObjectData record)
    {
        // A record of another kind, or one without the block, leaves the flag as it was.
        if (record is RawCharacterUnlockData { character_unlock: { } unlock })
            _isDialogViewed = unlock.is_dialog_viewed;
    }

    void OpenDialog(DialogData? dialog)
    {
        if (dialog == null)
            return;
        userData.uiModel.ShowDialog(new DialogWindowModel(dialog, this));
        // The server is told only while the flag is unset, so a review of a viewed story sends
        // nothing.
        if (!_isDialogViewed)
            userData.SendCommand(new ObjectDialogView(instanceId));
    }
}

[UserObjectRecord("character_unlock")]
public class RawCharacterUnlockData : RawUserObjectData
{
    public RawCharacterUnlockerResponse? character_unlock;
}

public class RawCharacterUnlockerResponse
{
    public bool is_dialog_viewed;
}
