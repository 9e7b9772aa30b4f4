namespace Furrowdale.Seasons;

/// <summary>Opens the wheel's window: the same window model every time.</summary>
public class FortuneWheelShowWindowAction(FortuneWheelModel wheel, IUserData userData)
    : ShowUpgradableObjectWindowAction(wheel, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() =>
        new FortuneWheelWindowModel((FortuneWheelModel)target);
}
