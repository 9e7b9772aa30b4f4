using System.Runtime.CompilerServices;

namespace Furrowdale.World;

/// <summary>Serves the characters' path requests by priority, a few at a time. The avatar never waits.</summary>
public class PathRequestQueueController(LocationIsometricLayout isometricLayout, int workerCount)
{
    readonly List<PathRequest> queue = [];

    // Two searches of one character may overlap and end in either order: the later search is the one it follows.
    readonly Dictionary<IPathRequester, int> latestSearches = new(ReferenceEqualityComparer.Instance);
    int currentWorks;
    int searchCount;

    public void RequestPath(
        IPathRequester character,
        Vector2 position,
        bool ignorePassableTile,
        int ignoreLockedAreaId,
        PathRequestPriority priority
    )
    {
        var request = new PathRequest(character, position, ignorePassableTile, ignoreLockedAreaId, priority);
        if (priority == PathRequestPriority.Avatar)
            PushToWorks(request);
        else
            AddToQueue(request);
    }

    /// <summary>
    /// The character has stopped where it stands: its waiting request is dropped, and a search of its that is still
    /// running ends unheard, so that nothing walks it on to a place it no longer means to go to.
    /// </summary>
    public void Forget(IPathRequester character)
    {
        queue.RemoveAll(request => request.character == character);
        latestSearches.Remove(character);
    }

    // A character waits with its latest request only. Walked by hand: characters ask for paths all the time.
    void AddToQueue(PathRequest request)
    {
        for (var i = queue.Count - 1; i >= 0; i--)
            if (queue[i].character == request.character)
                queue.RemoveAt(i);
        // After the last that goes before it.
        var last = queue.Count - 1;
        while (last >= 0 && queue[last].priority > request.priority)
            last--;
        queue.Insert(last + 1, request);
        Continue();
    }

    void Continue()
    {
        if (currentWorks >= workerCount || queue is not [var next, ..])
            return;
        queue.RemoveAt(0);
        PushToWorks(next);
    }

    // A search makes one object of its own, its task: it reports its own faults rather than handing them on, and the
    // state of the search itself is kept in a pool. Searches come several a second.
    void PushToWorks(PathRequest request)
    {
        currentWorks++;
        _ = Search(request);
    }

    async Task Search(PathRequest request)
    {
        try
        {
            try
            {
                await HandlePathRequestAsync(request);
            }
            finally
            {
                currentWorks--;
                Continue();
            }
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    [AsyncMethodBuilder(typeof(PoolingAsyncValueTaskMethodBuilder))]
    async ValueTask HandlePathRequestAsync(PathRequest request)
    {
        // A location has been left: the request belongs to it, and there is nothing to search.
        if (!isometricLayout.hasPathGrid)
            return;
        var (character, target, ignorePassableTile, ignoredArea, _) = request;
        var (x, y, fromX, fromY) = (target.X, target.Y, character.isoX, character.isoY);
        var locked = !isometricLayout.IsAreaUnlockedAtPoint(x, y);
        if (
            !isometricLayout.IsInGridBounds(x, y)
            || !isometricLayout.IsPointAvailableToPath(x, y)
            || (locked && ignoredArea > 0 && ignoredArea != isometricLayout.GetNodeAreaId(x, y))
        )
        {
            character.OnLockedPointRequest();
            return;
        }
        if (!ignorePassableTile && !isometricLayout.IsPointPassable(x, y))
            return;
        if (locked && ignoredArea == 0)
        {
            character.OnLockedPointRequest();
            Logger.LogWarn($"[characters] character {character.libraryId} requested area locked point (x={x}, y={y})");
            return;
        }
        if (ignoredArea >= 0 && !isometricLayout.IsAreaUnlockedAtPoint(fromX, fromY))
        {
            Logger.LogWarn(
                $"[pathfinder] character {character.libraryId} point is locked. "
                    + $"From {fromX},{fromY} to {x},{y}. Ignoring locked areas"
            );
            ignoredArea = AStar.ANY_AREA;
        }

        var search = latestSearches[character] = ++searchCount;
        List<IPoint>? path = null;
        try
        {
            path = await isometricLayout.GetPath(fromX, fromY, x, y, ignoredArea);
        }
        catch (Exception e)
        {
            Logger.LogError(
                $"[characters] get path error. {e.Message} location_id = {character.locationId} "
                    + $"character_id =  {character.libraryId}"
            );
        }
        if (latestSearches.GetValueOrDefault(character) != search)
            return;
        latestSearches.Remove(character);
        if (path != null)
        {
            character.OnPathFound(path);
            return;
        }
        Logger.LogError(
            $"[characters] path not found for character {character.libraryId}. [{fromX},{fromY} > {x},{y}]"
        );
        character.OnPathNotFound();
    }
}
