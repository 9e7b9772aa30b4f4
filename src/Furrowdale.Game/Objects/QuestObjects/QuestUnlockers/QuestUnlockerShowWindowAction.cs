namespace Furrowdale.Objects.QuestObjects;

/// <summary>Opens the unlocker's window of its layout; the same window model every time.</summary>
public class QuestUnlockerShowWindowAction(QuestUnlockerModel unlocker, IUserData userData)
    : ShowWindowAction(unlocker, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() => ((QuestUnlockerModel)target).CreateWindowModel();

    protected override void AfterExecute()
    {
        base.AfterExecute();
        target.HideBubble();
    }
}
