namespace Furrowdale.Net;

/// <summary>
/// Fetches the picture of the window that tells of a lost link while the link is there: once it is lost, the content
/// server may be gone with it, as it is for a second copy of the game whose first has closed, and the window would
/// show an empty frame. Only the file is kept until the window shows it.
/// </summary>
[Handler(located = 2700)]
sealed class DisconnectPicturePart : HandlerPart
{
    public override void OnLocationReady(UserData user)
    {
        if (
            Library.Instance.GetWindowConfig("disconnect") is DisconnectWindowConfig
            {
                backgroundImageUrl: { Length: > 0 } url
            }
        )
            _ = UIAssets.FetchImage(url).ContinueWith(load => load.Exception, TaskContinuationOptions.OnlyOnFaulted);
    }
}
