namespace Furrowdale.Social;

/// <summary>Helping at a friend's object: the avatar walks there, works, and the use is sent once it has.</summary>
public class ObjectSocialUseAction : AbstractObjectAction
{
    public ObjectSocialUseAction(ObjectModel target, IUserData userData)
        : base(target, userData) => workerGoal = new ObjectSocialUseGoal(this, userData as VisitData);

    public override bool mouseHoldEnabled => true;
    public override string cursorIconTextureName => AbstractCursorMode.SOCIAL_USE;

    protected override void AfterExecute()
    {
        userData.resourcesHandler.OnSocialUseSent();
        userData.SendCommand(new SocialObjectUse(target.instanceId, 1, userData.resourcesHandler));
    }
}
