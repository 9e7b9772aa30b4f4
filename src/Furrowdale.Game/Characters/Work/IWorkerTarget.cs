namespace Furrowdale.Characters;

/// <summary>An object or an area at which the server may put characters to work.</summary>
public interface IWorkerTarget
{
    IWorkerGoal? GetWorkerGoal();

    /// <summary>The ground that bystanders must leave when the work starts.</summary>
    Rect? GetWorkBounds();
    bool IsWaterWork();
}

/// <summary>An object that may pass its workers on to another one.</summary>
public interface IWorkObject
{
    int GetWorkObjectId();
}

public static class WorkTargetType
{
    public const string TYPE_WORK_TARGET_OBJECT = "target_object";
    public const string TYPE_WORK_TARGET_AREA = "target_area";
}
