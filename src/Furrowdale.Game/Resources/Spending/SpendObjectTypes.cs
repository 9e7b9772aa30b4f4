namespace Furrowdale.Resources;

/// <summary>The types of object among which a place to spend a resource is sought.</summary>
public static class SpendObjectTypes
{
    public static readonly string[] COMMON =
    [
        "farm",
        "factory",
        "queue_factory",
        "exploring",
        "caravan",
        "extraction",
        "artifact_exchange",
    ];

    public static readonly string[] SPEND_IN_OBJECT_CONDITION =
    [
        "farm",
        "factory",
        "queue_factory",
        "exploring",
        "extraction",
    ];
}
