namespace Furrowdale.Social.Groups;

/// <summary>Leads the player to a group hall: a built one, the storage or the shop's offer.</summary>
public class FindGroupHallAction(UserData userData) : IAction
{
    public const string GROUP_HALL = "group_hall";

    public void Execute()
    {
        var helper = new FindObjectHelper(ObjectHelper.IdsOfType(GROUP_HALL), null, userData);
        helper.UpdateAction();
        if (helper.GetAction() is { } action)
            action.Execute();
        else
            userData.uiModel.ShowErrorNotification(
                Translator.Translate("ui_require_grouphall_notification", useReplacements: false)
            );
    }
}
