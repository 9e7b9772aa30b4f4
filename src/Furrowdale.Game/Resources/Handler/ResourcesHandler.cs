namespace Furrowdale.Resources;

// TODO(resources): build this; so far it holds only what its callers need, and is inert.
public partial class ResourcesHandler
{
    public ResourcesHandler(IUserData userData) { }

    public GameResource basicResource { get; } = new();
    public GameResource premiumResource { get; } = new();
    public GameResource experienceResource { get; } = new();

    public void Init(ServerResponse data) { }

    public int GetLevel() => 0;

    public List<IRenderableItem> GetLevelUnlockedEntities(int level) => [];

    public void ShowResourceInbox() { }

    public void SendResourceUpdateAnalytics(AppliedCostData? appliedCosts) { }

    public void UpdateResourceArray(List<Cost>? costs) { }

    public void UpdateResourceArray(List<CommonResourceParam>? commonParams) { }

    public void UpdateResourceCosts(Dictionary<string, List<Cost>> costs) { }

    public void ProcessDropWindowLoot(IReadOnlyCollection<Cost>? costs, string? message) { }

    public void ProcessDropInteractiveWindowLoot(
        List<Cost> costs,
        string message,
        string? closedImageUrl,
        string? openedImageUrl
    ) { }

    public void UpdateLevel(int level, List<Cost> rewards) { }

    public void UpdateVipLevel(int level, List<Cost>? rewards) { }
}
