/*
 * Resolves the picture ids of a raw layout record to file URLs once, at construction, so a null
 * record simply leaves all four null.
 */
namespace Furrowdale.Trading;

/// <summary>The pictures of the window and the bubble, as paths.</summary>
public class MergeMiniGameLayoutConfig(RawMergeMiniGameLayoutConfig? data)
{
#pragma warning disable IDE1006 // as the game's design names them
    public string? open_deck_image_file_url { get; } = Url(data?.open_deck_image_file_id);
    public string? close_deck_image_file_url { get; } = Url(data?.close_deck_image_file_id);
    public string? main_reward_image_file_url { get; } = Url(data?.main_reward_image_file_id);
    public string? bubble_view_image_file_url { get; } = Url(data?.bubble_view_image_file_id);
#pragma warning restore IDE1006

    /// <summary>
    /// Only a missing id skips the library; 0 is still looked up.
    /// </summary>
    static string? Url(int? fileId) => fileId is { } id ? Library.Instance.GetFileUrl(id) : null;
}
