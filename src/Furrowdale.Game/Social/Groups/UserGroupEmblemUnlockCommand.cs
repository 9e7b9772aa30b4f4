/*
 * Sends the id of the part to unlock and reports the outcome through the caller's completion:
 * success completes it, and a server error makes the awaiting caller receive an
 * InvalidOperationException.
 */
namespace Furrowdale.Social.Groups;

/// <summary>Buys a paid emblem symbol or background for the player's group.</summary>
public class UserGroupEmblemUnlockCommand(int emblemId, TaskCompletionSource completion)
    : BaseCommand(CommonCommandTypes.GROUP_EMBLEM_UNLOCK, ("id", emblemId))
{
    public int emblemId { get; } = emblemId;

    protected override void OnHandleComplete() => completion.TrySetResult();

    public override void HandleError(SocketCommandError error)
    {
        base.HandleError(error);
        completion.TrySetException(new InvalidOperationException("Server responded with error"));
    }
}
