/*
 * Hands text to the current host by assigning its clipboard property.
 */
namespace Furrowdale.Core;

/// <summary>The device's clipboard.</summary>
public static class Clipboard
{
    public static void CopyToClipboard(string value) => Host.Current.Clipboard = value;
}
