/*
 * Composes a request for a ware: message and iconUrl are there to be shown, and SharePost sends
 * the message with a translated title and the ware's share icon.
 */
namespace Furrowdale.Social;

public class SharePostSocialWare(IUserData userData, WareModel ware) : ISharePostModel
{
    public string message => Translator.Translate("fb_look_for_social_ware_description");
    public string? iconUrl => ware.iconUrl;

    /// <summary>
    /// Only the title names the ware; the description has no placeholders.
    /// </summary>
    public void SharePost() =>
        userData.sharingActivity.ShareLookForSocialWare(
            Translator.Translate(
                "fb_look_for_social_ware_title",
                new() { ["resource_name"] = Translator.InSentence(ware.GetName()) }
            ),
            message,
            ware.shareIconUrl
        );
}
