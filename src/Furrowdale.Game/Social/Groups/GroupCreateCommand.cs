/*
 * Packs a new group's settings into named command fields and reports the outcome through the
 * caller's completion source. OnHandleComplete completes it and HandleError faults it, so a caller
 * awaiting its task resumes or gets an exception.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Founds the player's group; the answer's user section brings the player into it.</summary>
public class GroupCreateCommand(RawGeneralGroupData groupData, TaskCompletionSource completion)
    : BaseCommand(
        CommonCommandTypes.GROUP_CREATE,
        ("name", groupData.name),
        ("join_type", groupData.join_type),
        ("is_hidden", groupData.is_hidden),
        ("description", groupData.description),
        ("min_level", groupData.min_level),
        ("emblem_id", groupData.emblem_id),
        ("emblem_color_id", groupData.emblem_color_id),
        ("emblem_background_id", groupData.emblem_background_id),
        ("user_count", groupData.user_count)
    )
{
    protected override void OnHandleComplete() => completion.TrySetResult();

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        // The Try form does nothing if the source is already completed, where SetException would
        // throw.
        completion.TrySetException(new InvalidOperationException("Response error"));
    }
}
