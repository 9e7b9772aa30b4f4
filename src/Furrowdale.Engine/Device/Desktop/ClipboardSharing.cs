namespace Furrowdale.Engine.Device;

/// <summary>Shares by putting the text on the clipboard and the picture in a folder.</summary>
internal sealed class ClipboardSharing(string directory) : ISharing
{
    public string? Share(string textOrLink, byte[]? pngPicture = null)
    {
        Host.Current.Clipboard = textOrLink;
        if (pngPicture == null)
            return null;

        var path = Path.Combine(directory, FormattableString.Invariant($"{Clock.UtcNow:yyyy-MM-dd-HHmmss-fff}.png"));
        AtomicFile.TryWrite(path, pngPicture);
        return File.Exists(path) ? path : null;
    }
}
