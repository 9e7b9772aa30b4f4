/*
 * Gives the caravan's window a new CaravanWindowModel; the cast relies on the constructor
 * accepting only a CaravanModel.
 */
namespace Furrowdale.Trading;

public class CaravanShowWindowAction(CaravanModel caravan, IUserData userData) : ShowWindowAction(caravan, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new CaravanWindowModel((CaravanModel)target);
}
