namespace Furrowdale.Social;

/// <summary>Puts a gift down on a friend's location: it is bought as a gift object, not built as the player's own.</summary>
public class ObjectSocialBuildAction(ObjectModel target, IUserData userData) : ObjectBuildAction(target, userData)
{
    protected override void BeforeExecute() { }

    protected override void SendBuildCommand() => SocialGifts.Send(userData, target, ware);
}
