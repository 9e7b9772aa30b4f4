namespace Furrowdale.Characters;

/// <summary>So many seconds for such a price.</summary>
public class ProlongPlanData(RawProlongPlanData data)
{
    public int time { get; } = data.time;
    public List<CostData> costs { get; } = CostData.CreateCosts(data.costs);
}

/// <summary>An offer to hire a recruit.</summary>
public class HireCharacterPlanData(RawHiringPlan data, RecruitData character) : ProlongPlanData(data)
{
    public RecruitData character { get; } = character;
    public string? titleBgrImageUrl { get; } = Library.Instance.GetFileUrl(data.title_bgr_image);
    public string titleTextColor { get; } =
        string.IsNullOrEmpty(data.title_text_color) ? "#000000" : $"#{data.title_text_color}";
}

/// <summary>An offer to extend a recruit's stay or an episode.</summary>
public class ProlongEntityPlanData(RawProlongEntityData data) : ProlongPlanData(data)
{
    public int oldPrice { get; } = data.old_price ?? 0;
    public string? iconUrl { get; } = Library.Instance.GetFileUrl(data.icon_file_id);
}
