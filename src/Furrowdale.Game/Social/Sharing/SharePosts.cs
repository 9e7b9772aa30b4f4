/*
 * Defines what a request to friends offers, a message, an icon and a way to send it, and
 * implements it for wares and for the daily gift. Both models translate their texts on demand and
 * pass finished ones to SharingActivity, which does not translate them again. WareSharePostAction
 * instead leaves the work to the ware itself.
 */
namespace Furrowdale.Social;

/// <summary>A post that asks friends on the social network for something.</summary>
public interface ISharePostModel
{
    string message { get; }
    string? iconUrl { get; }

    void SharePost();
}

public class SharePostSocialWare(IUserData userData, WareModel ware) : ISharePostModel
{
    public string message => Translator.Translate("fb_look_for_social_ware_description");
    public string? iconUrl => ware.iconUrl;

    /// <summary>
    /// The title's placeholder is called resource_name although it is filled with a ware's name;
    /// the key belongs to the translated text.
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

/// <summary>Asks friends for the resource that the player wishes as a gift today.</summary>
public class SharePostDailyResourceGift(IUserData userData, ResourceGiftModel gift) : ISharePostModel
{
    public string message =>
        Translator.Translate(
            "fb_look_for_resource_gift_description",
            new() { ["resource_name"] = Translator.InSentence(gift.GetName()) }
        );
    public string? iconUrl => gift.GetIconUrl();

    /// <summary>
    /// Title and message each put in the gift's name for themselves, so a change to its form must
    /// be made in both.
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

/// <summary>
/// Wraps the ware's own share handling as an IAction, for code that runs actions without knowing
/// wares.
/// </summary>
public class WareSharePostAction(WareModel ware) : IAction
{
    public void Execute() => ware.HandleSharePost();
}
