/*
 * Carries the skip request, naming the caravan by its instanceId.
 */
namespace Furrowdale.Trading;

public class CaravanSkipCommand(CaravanModel caravan)
    : ObjectCommand(CommonCommandTypes.CARAVAN_SKIP, caravan, ("user_object_id", caravan.instanceId));
