/*
 * Carries only the site's instanceId; neither target nor costs are sent.
 */
namespace Furrowdale.Trading;

public class TargetExploringSkipCommand(TargetExploringModel site)
    : BaseCommand(CommonCommandTypes.TARGET_EXPLORING_SKIP, ("user_object_id", site.instanceId));
