namespace Furrowdale.Objects.Production;

/// <summary>A building that only its own worker can run, as the worker's panel in its window sees it.</summary>
public interface IWorkerObjectInterface : ILocalWorkerHost
{
    LocalWorkerModel? localWorker { get; }
    bool isBusy { get; }
    int instanceId { get; }

    bool HasLocalWorkerInPlanController();
    bool IsWorkingInOtherObject();
    void SetLocalWorkerInPlanController();
    void ResetLocalWorkerInPlanController();
    void ShowCharacterWorkObject();
    string? GetBackgroundImageUrl();
    string? GetCharacterPreviewFileURL();
}
