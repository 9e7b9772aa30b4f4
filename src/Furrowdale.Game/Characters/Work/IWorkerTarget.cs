namespace Furrowdale.Characters;

// TODO(characters): build this; so far it holds only what its callers need, and is inert.
public interface IWorkerTarget
{
    IWorkerGoal? GetWorkerGoal();
    Rect GetWorkBounds();
    bool IsWaterWork();
}

public interface IWorkObject
{
    int GetWorkObjectId();
}
