/*
 * Names the site to skip by its instance id.
 */
namespace Furrowdale.Trading;

public class ExploringSkipCommand(ExploringModel site)
    : ObjectCommand(CommonCommandTypes.EXPLORING_SKIP, site, ("user_object_id", site.instanceId));
