namespace Furrowdale.Social.Groups;

/// <summary>The window that offers the resources a member may ask the group for.</summary>
public class ResourceRequestSelectorWindowModel : WindowBaseModel
{
    public const string TYPE = "request_resource_selector";

    public ResourceRequestSelectorWindowModel(List<CostModel> resources, GroupHandler groupHandler)
        : base(TYPE)
    {
        (this.resources, this.groupHandler) = (resources, groupHandler);
        headerText = Translator.Translate("ui_resource_request_selector_header");
    }

    /// <summary>A request went out.</summary>
    public Signal sendRequestSignal { get; } = new();
    public List<CostModel> resources { get; }
    public GroupHandler groupHandler { get; }

    /// <summary>Asks for the resource; a request that is refused keeps the window open.</summary>
    public bool OnChooseResource(int resourceId)
    {
        if (!groupHandler.RequestResource(resourceId))
            return false;
        groupHandler.userData.fbLogger.GroupResourceRequest(resourceId);
        sendRequestSignal.Invoke();
        return true;
    }
}
