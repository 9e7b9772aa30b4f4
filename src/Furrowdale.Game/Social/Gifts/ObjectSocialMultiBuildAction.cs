namespace Furrowdale.Social;

/// <summary>Puts one gift down after another on a friend's location.</summary>
public class ObjectSocialMultiBuildAction(ObjectModel target, IUserData userData)
    : ObjectMultiBuildAction(target, userData)
{
    protected override void BeforeExecute() { }

    protected override void SendBuildCommand() => SocialGifts.Send(userData, target, ware);
}
