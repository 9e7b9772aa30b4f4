namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A command of a quest set whose rewards are shown with an offer to share: a set's bonus, or a milestone's rewards.
/// A refusal frees the set as <see cref="QuestSetObjectCommand"/> does.
/// </summary>
public abstract class QuestSetShareCommand(
    string name,
    BaseQuestSetObjectModel set,
    params ReadOnlySpan<(string key, object? value)> more
) : ShareDropLootCommand(name, set, [("user_object_id", set.instanceId), .. more])
{
    readonly BaseQuestSetObjectModel questSet = set;
    readonly (bool, int) before = set.WaitMark();

    protected override void ProcessErrorResponse()
    {
        questSet.isProcessing = false;
        questSet.DispatchChangeStateSignal();
    }

    protected override string? LeftWaiting(ServerResponse data, bool applied) => questSet.LeftWaiting(before);
}
