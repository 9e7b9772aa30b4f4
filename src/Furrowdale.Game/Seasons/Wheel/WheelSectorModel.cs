namespace Furrowdale.Seasons;

/// <summary>One sector of the wheel: a resource, a free respin or a star.</summary>
public class WheelSectorModel
{
    public const string RESOURCE = "resource";
    public const string RETRY = "retry";
    public const string STAR = "star";

    public WheelSectorModel(RawFortuneWheelReward data, FortuneWheelAttributes attributes, ResourcesHandler resources)
    {
        sectorType = data.type ?? "";
        if (isResourceType)
        {
            costModel = resources.CreateCostModel(new CostData(data.resource_id, data.delta));
            imageId = costModel.iconURL ?? "";
        }
        else if (isRespinType)
            imageId = attributes.respinIcon ?? "";
        else if (isWinType)
            imageId = attributes.winIcon;
    }

    public string sectorType { get; }
    public CostModel? costModel { get; }

    /// <summary>A picture's address, or for a star the name of its frame in the interface's atlas.</summary>
    public string imageId { get; } = "";

    public bool isResourceType => sectorType == RESOURCE;
    public bool isRespinType => sectorType == RETRY;
    public bool isWinType => sectorType == STAR;

    public int GetAmount() => costModel?.delta ?? 0;

    /// <summary>An atlas name with its four-character extension cut off.</summary>
    public static string FrameName(string name) => name.Length > 4 ? name[..^4] : name;
}
