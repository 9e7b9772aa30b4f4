/*
 * Turns a resource, or a set of resources sharing tags, into the action that leads to making or
 * spending it. The resource models are fetched once, when the helper is created, while the action
 * is worked out at each FindAction call.
 */
namespace Furrowdale.Quests;

// Guidance towards the places where resources are made and spent.

public abstract class ResourceHelper(int resourceId, UserData user) : Helper(user)
{
    /// <summary>
    /// Null when the player's handler has no such resource; FindAction in the subclasses then
    /// returns null too.
    /// </summary>
    protected GameResource? resourceModel { get; } = user.resourcesHandler.GetResource(resourceId);
}

public class ResourceGetHelper(int resourceId, UserData user) : ResourceHelper(resourceId, user)
{
    protected override IAction? FindAction() => resourceModel?.GetProductionAction();
}

public class ResourceSpendHelper(int resourceId, int amount, UserData user) : ResourceHelper(resourceId, user)
{
    /// <summary>
    /// Read at each FindAction call, so a changed amount takes effect with the next one.
    /// </summary>
    public int amount { get; set; } = amount;

    protected override IAction? FindAction() => resourceModel?.GetSpendAction(amount);
}

public class ResourceSpendInObjectHelper(int resourceId, int amount, string[] objectTypes, UserData user)
    : ResourceHelper(resourceId, user)
{
    protected override IAction? FindAction() => resourceModel?.GetSpendInObjectsAction(amount, objectTypes);
}

public class ResourceTagsGetHelper(int[] tags, UserData user) : Helper(user)
{
    /// <summary>
    /// The handler may return null for a library resource, and OfType drops those, so the list
    /// holds only models that exist.
    /// </summary>
    protected List<GameResource> resources { get; } =
    [
        .. Library
            .Instance.resources.Values.Where(data => data.ContainsTag(tags))
            .Select(data => user.resourcesHandler.GetResource(data.id))
            .OfType<GameResource>(),
    ];

    protected override IAction? FindAction() => userData.resourceHelper.GetMultiProductionAction(resources);
}

/// <summary>With nowhere to spend the resources yet, leads to getting them.</summary>
public class ResourceTagsSpendHelper(int[] tags, int amount, UserData user) : ResourceTagsGetHelper(tags, user)
{
    protected override IAction? FindAction() =>
        userData.resourceHelper.GetSpendAction(resources, amount) ?? base.FindAction();
}
