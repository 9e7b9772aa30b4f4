namespace Furrowdale.Social;

/// <summary>Invites people to the game: a text with the game's download link, handed to the device's share sheet.</summary>
public class InvitableFriendsHandler
{
    NeighbourHandler? neighbourHandler;

    public void Init(NeighbourHandler handler) => neighbourHandler = handler;

    public Task ShowInviteDialogWindow()
    {
        var text = Translator.Translate(
            "ui_mobile_application_share",
            new() { ["link"] = LocalSetting.GetApplicationDownloadUlr() }
        );
        Platform.Sharing.Share(text);
        return Task.CompletedTask;
    }
}
