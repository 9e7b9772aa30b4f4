namespace Furrowdale.Quests.Objects;

/// <summary>Keeps the look that the unlocker's last claimed stage gave it.</summary>
public class QuestUnlockerSaveState(QuestUnlockerModel unlocker, int stateId)
    : ObjectCommand(
        CommonCommandTypes.QUEST_UNLOCKER_SAVE_STATE,
        unlocker,
        ("user_object_id", unlocker.instanceId),
        ("state_id", stateId)
    )
{
    public int instanceId { get; } = unlocker.instanceId;
    public int stateId { get; } = stateId;
}

/// <summary>Asks for an unlocker's final reward once its last stage has been claimed.</summary>
public abstract class QuestUnlockerRewardCommand(QuestUnlockerModel unlocker)
    : ObjectCommand(CommonCommandTypes.QUEST_UNLOCKER_GET_REWARD, unlocker, ("user_object_id", unlocker.instanceId))
{
    public QuestUnlockerModel unlocker { get; } = unlocker;

    // A refusal leaves the unlocker as it was; its window must go on answering.
    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        unlocker.DispatchChangeStateSignal();
    }
}

/// <summary>The villager walks out of the unlocker and is shared.</summary>
public class QuestUnlockerGetCharacterReward(QuestUnlockerModel unlocker) : QuestUnlockerRewardCommand(unlocker)
{
    public List<CharacterModel> newCharacters { get; private set; } = [];

    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        if (characters == null)
        {
            Logger.LogWarn("QuestUnlockerGetCharacterReward. Update characters data is null. " + this);
            return;
        }
        newCharacters = userData.locationHandler.AddNewCharacters(
            characters,
            unlocker.GetRandomBottomInnerBorderPoint()
        );
    }

    protected override void OnHandleComplete()
    {
        foreach (var character in newCharacters)
        {
            userData.fbLogger.UnlockCharacter(character.libraryId);
            userData.sharingActivity.ShowSharingWindow(character);
        }
    }
}

/// <summary>The resources come to the inbox with the answer.</summary>
public class QuestUnlockerGetResources(QuestUnlockerModel unlocker) : QuestUnlockerRewardCommand(unlocker)
{
    protected override void ProcessUpdate(ServerResponse data)
    {
        base.ProcessUpdate(data);
        userData.resourcesHandler.UpdateInboxResources(data.inbox_resources);
    }

    protected override void OnHandleComplete() => unlocker.DispatchChangeStateSignal();
}

/// <summary>Opens the unlocker's window of its layout; the same window model every time.</summary>
public class QuestUnlockerShowWindowAction(QuestUnlockerModel unlocker, IUserData userData)
    : ShowWindowAction(unlocker, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => ((QuestUnlockerModel)target).CreateWindowModel();

    protected override void AfterExecute()
    {
        base.AfterExecute();
        target.HideBubble();
    }
}
