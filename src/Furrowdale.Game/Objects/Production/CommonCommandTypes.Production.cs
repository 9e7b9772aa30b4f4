/*
 * Holds the strings that name production commands, one part of a partial class. A command class
 * hands its constant to the ObjectCommand constructor together with the target and named
 * parameters, as CropPlantCommand and CropSkipCommand do.
 */
namespace Furrowdale.Net;

// The names of the commands of crops, generators, extraction, plans, queues, research and stocks.
public static partial class CommonCommandTypes
{
    /// <summary>
    /// Sent with user_object_id and ware_id, the seed's library id.
    /// </summary>
    public const string CROP_PLANT = "crop-plant";
    /// <summary>
    /// Sent with user_object_id and library_object_id, the growing crop's id.
    /// </summary>
    public const string CROP_SKIP = "crop-skip";
    public const string EXTRACTION_START = "extraction-start";
    public const string EXTRACTION_STOP = "extraction-stop";
    public const string FACTORY_PLAN_SKIP = "factory-plan-skip";
    public const string FACTORY_PLAN_START = "factory-plan-start";
    public const string FARM_PLAN_SKIP = "farm-plan-skip";
    public const string FARM_PLAN_START = "farm-plan-start";
    public const string FERTILIZE = "fertilize";
    /// <summary>
    /// The value cannot be worked out from the constant's name: this one has a slash before
    /// plan-skip, while FARM_PLAN_SKIP is hyphens throughout.
    /// </summary>
    public const string LOCAL_WORKER_OBJECT_PLAN_SKIP = "local-worker-object/plan-skip";
    public const string LOCAL_WORKER_OBJECT_PLAN_START = "local-worker-object/plan-start";
    /// <summary>
    /// Carries the object/ prefix, unlike EXTRACTION_START and EXTRACTION_STOP above.
    /// </summary>
    public const string OBJECT_EXTRACTION_SKIP = "object/extraction-skip";
    public const string OBJECT_GENERATOR_RECHARGE = "object/generator-recharge";
    public const string OBJECT_GENERATOR_SKIP = "object/generator-skip";
    public const string OBJECT_GENERATOR_START_CYCLE = "object/generator-start-cycle";
    public const string QUEUE_FACTORY_BUY_SLOT = "queue-factory/buy-slot";
    public const string QUEUE_FACTORY_CANCEL = "queue-factory/cancel";
    public const string QUEUE_FACTORY_ENQUEUE = "queue-factory/enqueue";
    public const string QUEUE_FACTORY_SKIP = "queue-factory/skip";
    public const string QUEUE_FACTORY_START = "queue-factory/start";
    public const string QUEUE_FACTORY_TAKE_RESULT = "queue-factory/take-result";
    public const string RESEARCH_SKIP = "research/skip";
    public const string RESEARCH_START = "research/start";
    public const string STOCK_DESTROYER_ACTIVATE = "stock-destroyer/activate";
    public const string STOCK_DESTROYER_START = "stock-destroyer/start";
}
