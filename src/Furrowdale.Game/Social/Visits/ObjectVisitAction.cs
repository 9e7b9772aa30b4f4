namespace Furrowdale.Social;

/// <summary>What every object answers with on a visit whose relation allows no use of the neighbour's things.</summary>
public class ObjectVisitAction(ObjectModel target, IUserData userData) : AbstractObjectAction(target, userData)
{
    public override void Execute() =>
        userData.uiModel.ShowErrorNotification(Library.Translate("ui_visit_object_use_not_available"));
}
