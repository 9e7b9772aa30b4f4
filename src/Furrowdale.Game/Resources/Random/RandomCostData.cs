namespace Furrowdale.Resources;

// TODO(resources): build this; it is inert.
public class RandomCostData
{
    public static List<RandomCostData> CreateRewards(
        IEnumerable<RawRandomCostData>? records,
        ResourceDataHelper? helper
    ) => [];
}
