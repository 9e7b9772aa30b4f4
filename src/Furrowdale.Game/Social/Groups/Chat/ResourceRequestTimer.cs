namespace Furrowdale.Social.Groups;

/// <summary>The timer of a resource request.</summary>
public class ResourceRequestTimer(ITriggerable target) : BaseTimer(target, "group_resource_request");
