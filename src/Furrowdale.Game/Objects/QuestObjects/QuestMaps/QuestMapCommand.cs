namespace Furrowdale.Objects.QuestObjects;

/// <summary>
/// A command about a quest map. The map's record in the answer frees it; a refusal frees it too and redraws its views,
/// which would otherwise wait for a record that never comes.
/// </summary>
public class QuestMapCommand(
    string name,
    QuestMapObjectModel map,
    params ReadOnlySpan<(string key, object? value)> parameters
) : ObjectCommand(name, map, [("user_object_id", map.instanceId), .. parameters])
{
    protected QuestMapObjectModel map { get; } = map;

    protected override void OnHandleComplete() => map.commandHandleCompleteSignal.Invoke();

    protected override void ProcessErrorResponse()
    {
        base.ProcessErrorResponse();
        map.commandHandleCompleteSignal.Invoke();
    }
}
