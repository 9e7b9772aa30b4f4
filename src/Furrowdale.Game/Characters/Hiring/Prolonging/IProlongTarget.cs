namespace Furrowdale.Characters;

/// <summary>Something that runs out, and for which more time can be bought.</summary>
public interface IProlongTarget
{
    void Prolong(ProlongHiringPlanModel plan);

    /// <summary>Asks whether to give the target up, and does so.</summary>
    void ProlongDiscard();
    string GetProlongHeaderAlias();
    string GetName();
    string GetProlongDescription();
    List<ProlongHiringPlanModel>? GetProlongPlans();
    BaseTimer? GetTimer();
    string? GetLocationContextImageUrl();
    string? GetProlongCharacterPreviewUrl();
    string GetProlongConfirmDescription();
}
