/*
 * Creates a separate cargo controller on every call and caches none.
 */
namespace Furrowdale.Data;

// The caravans.
public partial class UserData
{
    public ICaravanSlotsController CreateCaravanSlotController() => new CaravanSlotsController();
}
