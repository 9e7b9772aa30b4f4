namespace Furrowdale.Seasons;

/// <summary>A bank that fills as the player plays, and is bought open.</summary>
public class PiggyBankData(RawPiggyBankData data)
{
    public int id { get; } = data.id;
    public string name { get; } = data.name ?? "";

    /// <summary>The quest whose progress fills the bank.</summary>
    public int questId { get; } = data.quest_id;

    /// <summary>The resource that the bank holds.</summary>
    public int resourceId { get; } = data.resource_id;
    public float coefficient { get; } = data.coefficient;
    public int startCount { get; } = data.start_count;

    /// <summary>The count from which the bank may be bought.</summary>
    public int resourceMin { get; } = data.resource_min;

    /// <summary>The full bank.</summary>
    public int resourceMax { get; } = data.resource_max;
    public PiggyBankUiConfig ui { get; } = data.ui ?? new() { stages = [] };

    public IReadOnlyList<IPiggyBankStageData> stages => ui.stages ?? [];
}
