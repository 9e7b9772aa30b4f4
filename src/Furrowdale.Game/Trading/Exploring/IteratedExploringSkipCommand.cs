/*
 * Names the site only by its instance id, without workers or price.
 */
namespace Furrowdale.Trading;

public class IteratedExploringSkipCommand(IteratedExploringModel site)
    : ObjectCommand(CommonCommandTypes.ITERATED_EXPLORING_SKIP, site, ("user_object_id", site.instanceId));
