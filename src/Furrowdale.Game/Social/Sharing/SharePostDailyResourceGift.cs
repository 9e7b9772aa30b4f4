/*
 * Composes a request for today's gift. The window reads message and iconUrl, and SharePost sends a
 * translated title with the same message through SharingActivity.
 */
namespace Furrowdale.Social;

/// <summary>Asks friends for the resource that the player wishes as a gift today.</summary>
public class SharePostDailyResourceGift(IUserData userData, ResourceGiftModel gift) : ISharePostModel
{
    /// <summary>
    /// Translated anew at each read, with the gift's name in the form that suits the middle of a
    /// sentence.
    /// </summary>
    public string message =>
        Translator.Translate(
            "fb_look_for_resource_gift_description",
            new() { ["resource_name"] = Translator.InSentence(gift.GetName()) }
        );
    public string? iconUrl => gift.GetIconUrl();

    /// <summary>
    /// The post uses the gift's share icon, while iconUrl is for display.
    /// </summary>
    public void SharePost() =>
        userData.sharingActivity.ShareLookForDailyResourceGift(
            Translator.Translate(
                "fb_look_for_resource_gift_title",
                new() { ["resource_name"] = Translator.InSentence(gift.GetName()) }
            ),
            message,
            gift.GetShareIconUrl()
        );
}
