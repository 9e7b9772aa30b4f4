/*
 * Starts a condition's work with a chosen character, or skips the rest of that work for a price.
 * Each action marks the condition as processing in BeforeExecute and sends its command in
 * AfterExecute. Cancelling a skip clears the mark, and an error reply to the skip command calls
 * StopProcessing on the condition.
 */
namespace Furrowdale.Quests;

/// <summary>Sends the first of the candidates to a condition's work at the target.</summary>
public class FakeWorkStartAction(
    FakeWorkTargetModel site,
    IUserData user,
    ConditionCharacterFakeWorkModel condition,
    List<int> characterIds
) : AbstractObjectAction(site, user)
{
    protected override void BeforeExecute() => condition.isProcessing = true;

    /// <summary>
    /// Needs at least one candidate, since the first id is taken without a check: with [7, 9]
    /// character 7 is sent.
    /// </summary>
    protected override void AfterExecute() =>
        userData.SendCommand(new FakeWorkStartCommand(condition, characterIds[0], target.instanceId));
}

public class FakeWorkStartCommand(QuestConditionModel model, int characterId, int objectId)
    : ConditionCommand(model, CommonCommandTypes.FAKE_WORK_START, ("bot_id", characterId), ("user_object_id", objectId))
{
    public override IReadOnlyCollection<int> sentWorkerIds { get; } = [characterId];

    protected override void OnHandleComplete()
    {
        // The worker is shown and followed only if the character is found and its location is the
        // active one; otherwise the view stays as it is.
        var locations = userData.locationHandler;
        if (locations.GetCharacter(characterId) is { } worker && locations.IsActiveLocation(worker.locationId))
            worker.ShowOnMap(showPointerArrow: false, followCamera: true);
    }
}

/// <summary>Ends a condition's work at once, for premium currency.</summary>
public class FakeWorkSkipAction(FakeWorkTargetModel site, IUserData user, ConditionCharacterFakeWorkModel? condition)
    : AbstractObjectSkipAction(site, user)
{
    public override int confirmAmount => site.GetSpeedUpPrice();
    public override BaseTimer skipTimer => site.GetFakeWorkTimer();

    protected override Signal? skipCompleteSignal => null;

    public override void CancelAction() => condition?.isProcessing = false;

    protected override void BeforeExecute() => condition?.isProcessing = true;

    /// <summary>
    /// The condition may be null: the command still goes out for the target, and the log gets
    /// condition id 0.
    /// </summary>
    protected override void AfterExecute()
    {
        userData.SendCommand(new FakeWorkSkipCommand(target.instanceId, condition));
        userData.fbLogger.SkipTimerFakeWork(condition?.id ?? 0, confirmAmount);
    }
}

public class FakeWorkSkipCommand(int objectId, QuestConditionModel? condition)
    : BaseCommand(CommonCommandTypes.FAKE_WORK_SKIP, ("user_object_id", objectId))
{
    protected override void ProcessErrorResponse() => condition?.StopProcessing();
}
