namespace Furrowdale.Seasons;

/// <summary>The gift that waits for a player who has been away. It is taken at once, never shown as an inbox window.</summary>
public class ComeBackGiftInboxResourceModel(RawUserInboxResourceData data, IUserData userData)
    : InboxResourceModel(data, userData)
{
    protected override AbstractCommand GetAcceptCommand(bool forceDropWindow) =>
        new ComeBackGiftInboxResourceAcceptCommand(this, forceDropWindow);
}
