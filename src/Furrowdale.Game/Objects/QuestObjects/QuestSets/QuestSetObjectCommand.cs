namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A command about a quest set as a whole, of either kind. A refusal frees the set and redraws its views, so that its
/// windows go on answering presses.
/// </summary>
public abstract class QuestSetObjectCommand(
    string name,
    BaseQuestSetObjectModel set,
    params ReadOnlySpan<(string key, object? value)> more
) : ObjectCommand(name, set, [("user_object_id", set.instanceId), .. more])
{
    protected BaseQuestSetObjectModel set { get; } = set;

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        set.DispatchChangeStateSignal();
    }
}
