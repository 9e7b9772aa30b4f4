namespace Furrowdale.Social.Groups;

/// <summary>The HUD's chat button: the badge of unread messages and the emblem of the player's group.</summary>
public class ChatAccessButton : MediumCircleButton
{
    UserGroupEmblemView? emblemView;

    public override void Init()
    {
        base.Init("");
        SetNotificationNumber(0);
    }

    public void SetEmblem(EmblemModel? emblem)
    {
        if (emblemView == null)
            return;
        emblemView.SetEmblemModel(emblem);
        emblemView.visible = emblem != null;
    }

    public void AttachEmblem(UserGroupEmblemView view)
    {
        emblemView = view;
        view.Init(56);
        view.visible = false;
        view.hitAreaEnabled = false;
    }
}
