namespace Furrowdale.World;

/// <summary>The lower, the sooner a request is served.</summary>
public enum PathRequestPriority
{
    Avatar = 0,
    AvatarPet = 2,
    Default = 3,
    Visitor = 4,
    Pet = Visitor,
    RandomMove = int.MaxValue,
}

/// <summary>A character that asks for paths. It gets one of the three answers, or none if an object is in the way.</summary>
public interface IPathRequester
{
    float isoX { get; }
    float isoY { get; }
    int libraryId { get; }
    int locationId { get; }

    void OnPathFound(List<IPoint> path);
    void OnPathNotFound();
    void OnLockedPointRequest();
}

/// <summary>A character's wish to walk to a cell.</summary>
/// <param name="ignorePassableTile">The target may be under an object.</param>
/// <param name="ignoreLockedAreaId">The locked area that may be entered: 0 for none, -1 for all.</param>
public readonly record struct PathRequest(
    IPathRequester character,
    Vector2 position,
    bool ignorePassableTile,
    int ignoreLockedAreaId,
    PathRequestPriority priority
);
