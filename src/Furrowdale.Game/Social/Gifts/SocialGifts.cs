namespace Furrowdale.Social;

static class SocialGifts
{
    /// <summary>Sends the gift with the player's choice of giving it without a name.</summary>
    public static void Send(IUserData userData, ObjectModel target, WareModel ware) =>
        userData.SendCommand(new SocialObjectSend(target, userData.userPreferences.anonymousGifts, ware));
}
