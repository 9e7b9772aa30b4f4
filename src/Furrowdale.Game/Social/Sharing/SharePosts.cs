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

    public void SharePost() =>
        userData.sharingActivity.ShareLookForSocialWare(
            Translator.Translate("fb_look_for_social_ware_title", new() { ["resource_name"] = ware.GetName() }),
            message,
            ware.shareIconUrl
        );
}

public class WareSharePostAction(WareModel ware) : IAction
{
    public void Execute() => ware.HandleSharePost();
}
