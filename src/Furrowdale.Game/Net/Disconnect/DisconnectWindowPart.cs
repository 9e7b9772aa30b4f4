namespace Furrowdale.Net;

/// <summary>
/// Fetches the picture and the sounds of the window that tells of a lost link while the link is there: once it is
/// lost, the content server may be gone with it, as it is for a second copy of the game whose first has closed, and
/// the window would show an empty frame and log its sounds as lost. Only the files are kept until the window uses them.
/// </summary>
[Handler(located = 2700)]
sealed class DisconnectWindowPart : HandlerPart
{
    public override void OnLocationReady(UserData user)
    {
        if (Library.Instance.GetWindowConfig("disconnect") is not DisconnectWindowConfig config)
            return;
        if (config.backgroundImageUrl is { Length: > 0 } url)
            FetchPicture(url).Forget();
        // It sounds as it opens, its Refresh clicks, and it sounds again as it closes.
        foreach (
            var sound in new[]
            {
                config.GetSoundActionData(SoundList.OPEN_WINDOW),
                SoundManager.baseSounds?.GetValueOrDefault(SoundList.CLICK),
                config.GetSoundActionData(SoundList.CLOSE_WINDOW),
            }
        )
            if (sound is { fileId: not 0 })
                SoundManager.LoadSound(sound.fileId).Forget();
    }

    // The window fetches it again as it shows, if this fails.
    static async Task FetchPicture(string url)
    {
        try
        {
            await UIAssets.FetchImage(url);
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            Logger.LogWarn($"[disconnect] picture not fetched ahead: {error.Message}");
        }
    }
}
