/*
 * Moves the characters of the location and decides where each one starts, works, lives and steps
 * aside. UpdateCharacterPositions drives the frame: it goes through the lists of walkers, and each
 * walker with a next path point is moved. Newcomers pass through Enter, which hooks their signals
 * and lists them, and through Place, which sets the start point. The handlers for work, homes and
 * path requests answer events of the characters by setting goals, areas and queued paths. Camera
 * following keeps one target, whose signals are hooked and unhooked together with followTarget.
 */
namespace Furrowdale.Characters;

// Where characters start, how they move each frame, and where work and homes send them.
public partial class CharactersHandler
{
    /// <summary>
    /// Upper limit for each side of the free spot searched for when the cells around the bounds are
    /// used up.
    /// </summary>
    const int MAX_CLEARING_SIZE = 8;

    /// <summary>
    /// Null while the camera follows no one. OnShowCharacterOnLocation sets it and hooks its
    /// signals; StopCameraFollow undoes both.
    /// </summary>
    CharacterModel? followTarget;

    /// <summary>The one whom the player has picked to send somewhere.</summary>
    public CharacterModelBase? activeCharacter { get; private set; }

    /// <param name="enterFrameMultiplier">The frame's length in thirtieths of a second.</param>
    public void UpdateCharacterPositions(float enterFrameMultiplier)
    {
        Step(locationCharacters, enterFrameMultiplier);
        Step(satelliteCharacters, enterFrameMultiplier);
        Step(visitors, enterFrameMultiplier);
        Step(fakeCharacters, enterFrameMultiplier);
        // The entourage takes seconds, so the thirtieths are divided by 30: a multiplier of 1.5
        // becomes 0.05.
        entourage.Update(enterFrameMultiplier / 30);
    }

    public void MoveCharactersToRandomPosition()
    {
        satelliteCharacters.ForEach(satellite => satellite.MoveToRandomPosition());
        locationCharacters.ForEach(character => character.MoveToRandomPosition());
    }

    /// <summary>
    /// Null, or an entity that is not a CharacterModelBase, clears the choice.
    /// </summary>
    public void SetActiveCharacter(IInteractiveEntity? entity) => activeCharacter = entity as CharacterModelBase;

    public void MoveActiveCharacter(float x, float y)
    {
        // Random movement is turned off first, so that it does not lead the character away from
        // the place the player chose.
        activeCharacter?.DisableRandomMovement();
        activeCharacter?.MoveToPosition(x, y);
        // One choice serves one move; the player has to pick again for the next.
        activeCharacter = null;
    }

    /// <summary>
    /// Must unhook before followTarget is cleared, since the signals are reached through it.
    /// Without a target it does nothing, so it can be called at any time.
    /// </summary>
    public void StopCameraFollow()
    {
        followTarget?.moveCompleteSignal.Remove(OnFollowTargetMoveComplete);
        followTarget?.removeEntitySignal.Remove(OnFollowTargetMoveComplete);
        followTarget?.changePositionSignal.Remove(UpdateFollowCameraPosition);
        followTarget = null;
    }

    /// <summary>Finds the object or area with that id, and makes it the character's place of work.</summary>
    public IWorkerTarget? GetWorkTarget(CharacterModel character, int workObjectId, string? workTargetType) =>
        workTargetType switch
        {
            WorkTargetType.TYPE_WORK_TARGET_OBJECT
                when objectsHandler.GetObjectInstance(workObjectId) is { } named
                    && objectsHandler.GetObjectInstance(named.GetWorkObjectId()) is { } target => character.workObject =
                target,
            WorkTargetType.TYPE_WORK_TARGET_AREA when isometricLayout.areasHandler?.GetArea(workObjectId) is { } area =>
                character.workArea = area,
            _ => null,
        };

    public void CharacterSettleHandler(CharacterModel target, int homeId) =>
        Attempt.OrLog("", () => SettleCharacterToDwelling(target, GetDwelling(homeId)));

    static void SettleCharacterToDwelling(CharacterModel target, DwellingModel dwelling)
    {
        // The dwelling may refuse (it is full), and then the character keeps the home and the walks it had.
        dwelling.SettleCharacter(target);
        // A worker goes home when the job is done.
        target.SetMovementArea(dwelling.GetBounds(), dwelling.settlerMoveDistance, force: target.canMove);
        // Reached only when the dwelling has accepted the character and the area is set. The
        // signal comes last, so its listeners find the new home in place.
        target.homeObject = dwelling;
        target.DispatchSettleCompleteSignal();
    }

    /// <summary>A character from another location has moved into a dwelling here.</summary>
    public void ChangeCharacterLocation(CharacterModel target, int homeId)
    {
        // Enter is false for a character already on the location, who then keeps the position it
        // has.
        if (Enter(target) && objectsHandler.GetObjectInstance(homeId) is DwellingModel dwelling)
            Place(target, dwelling.GetDwellerStartPoint());
    }

    /// <summary>False when the pet was on the location already.</summary>
    public bool ChangePetLocation(PetModel target, AvatarModel avatar)
    {
        if (!Enter(target))
            return false;
        // The pet starts on the cell where the avatar stands.
        Place(target, new(avatar.isoX, avatar.isoY));
        return true;
    }

    /// <summary>Sends whoever stands within the bounds to a free cell beside them, each to another.</summary>
    public void MoveCharactersAwayBounds(Rect bounds, bool water)
    {
        // Null means that the cells have not been asked for yet, an empty list that none is left.
        // They are looked up once, and only if someone stands within the bounds.
        List<Point>? free = null;
        // FindAll makes a new list, so the loop is not upset if a move changes locationCharacters.
        foreach (var character in locationCharacters.FindAll(model => bounds.Contains(model.worldPosition)))
        {
            free ??= isometricLayout.GetFreePointsAroundBounds(bounds, water);
            // Three free cells and five characters: the first three each draw a cell, and the
            // others get a random free spot of random size.
            var point =
                free.Count > 0
                    ? free[Draw(0, free.Count - 1)]
                    : isometricLayout.GetFreeRandomPoint(Draw(1, MAX_CLEARING_SIZE), Draw(1, MAX_CLEARING_SIZE), water);
            if (!SendAway(character, point))
                return;
            // Takes the cell out of the draw for those who follow. A point from the random search
            // is normally not in the list, and Remove then does nothing.
            free.Remove(point!);
        }

        static int Draw(int min, int max) => (int)MathUtils.CorrectMathRandom(min, max, isInteger: true);
    }

    /// <summary>
    /// Moves the character either way, to the point or at random. The result tells whether there
    /// was a point, and the callers end their loop on false.
    /// </summary>
    static bool SendAway(CharacterModel character, Point? point)
    {
        if (point != null)
            character.MoveToPosition(point.x, point.y, force: true);
        else
            character.MoveToRandomPosition(force: true);
        return point != null;
    }

    /// <summary>
    /// SendAway runs only for characters in an event area, because the &amp;&amp; stops at the
    /// first condition for the others.
    /// </summary>
    void MoveCharactersAwayFromEventArea()
    {
        foreach (var character in locationCharacters)
            if (
                Library.Instance.IsEventArea(isometricLayout.GetNodeAreaId(character.isoX, character.isoY))
                && !SendAway(character, isometricLayout.GetFreeRandomPoint(1, 1))
            )
                return;
    }

    // By index, because a walker that arrives may leave the list.
    void Step(IReadOnlyList<CharacterModelBase> walkers, float multiplier)
    {
        for (var i = 0; i < walkers.Count; i++)
        {
            var walker = walkers[i];
            // Comes before the update, so that the speed multiplier below is read for a cell
            // within the grid.
            if (!isometricLayout.IsInGridBounds(walker.isoX, walker.isoY))
                isometricLayout.MoveEntityToGridBounds(walker);
            // A walker without a next point is left alone this frame. Water is judged at the point
            // ahead, the speed at the cell where the walker stands.
            if (walker.GetNextPathPoint() is { } next)
                walker.UpdatePosition(
                    multiplier,
                    isometricLayout.IsWaterAtPoint(next),
                    isometricLayout.GetNodeSpeedMultiplier(walker.isoX, walker.isoY),
                    userData.userPreferences.GetCharacterSpeedMultiplier()
                );
        }
    }

    /// <summary>
    /// The check keeps a model from being listed twice and from having its signals hooked twice.
    /// </summary>
    bool Enter(CharacterModel model)
    {
        if (locationCharacters.Contains(model))
            return false;
        AddCharacterSignals(model);
        locationCharacters.Add(model);
        return true;
    }

    void Place(CharacterModelBase model, Point? point) =>
        model.SetStartPoint(point, isometricLayout.IsWaterAtPoint(point));

    void SetStartPoint(CharacterModel model)
    {
        // The order of the cases decides. A pet goes by its house before anything else, a random
        // start comes before work, and work before home, so a settled character who is working
        // starts at the job. When the chosen case gives null, the later ones are not tried and the
        // free start point below is used.
        var point = model switch
        {
            PetModel pet => pet.GetPetHouseStartPoint(),
            { randomizeStartPoint: true } => GetVisitStartPoint(model),
            { isWorking: true } => GetWorkTargetStartPoint(model),
            { isSettled: true } => (
                objectsHandler.GetLocationObjectInstance(model.dwellingId) as DwellingModel
            )?.GetDwellerStartPoint(),
            LocalWorkerModel worker => worker.GetLocalWorkerObjectStartPoint(),
            _ => null,
        };
        // Only the fallback point is checked for others standing there; a point from the switch is
        // used as it is.
        Place(model, point ?? Untaken(isometricLayout.GetFreeStartPoint(model.isoWidth, model.isoHeight)));
        // A homeless worker needs somewhere to go after the job, too.
        if (point == null || model is { isWorking: true, isSettled: false })
            SetDefaultAreaToCharacter(model);
    }

    // A location has few start points, and two characters on one cell look like one: a later one steps aside.
    static readonly (int x, int y)[] STEPS_ASIDE =
    [
        (2, 0),
        (0, 2),
        (-2, 0),
        (0, -2),
        (2, 2),
        (-2, -2),
        (2, -2),
        (-2, 2),
    ];

    /// <summary>
    /// Tries the steps in their listed order: with (10, 10) taken, (12, 10) comes first, then (10,
    /// 12). A cell must be within the grid, passable, unlocked, dry and not taken. If all eight
    /// fail, the character shares the start cell; a null start stays null.
    /// </summary>
    Point? Untaken(Point? start) =>
        start is null || !IsTaken(start)
            ? start
            : STEPS_ASIDE
                .Select(step => new Point(start.x + step.x, start.y + step.y))
                .FirstOrDefault(point =>
                    isometricLayout.IsInGridBounds(point.x, point.y)
                    && isometricLayout.IsPointPassable(point.x, point.y)
                    && isometricLayout.IsAreaUnlockedAtPoint(point.x, point.y)
                    && !isometricLayout.IsWaterAtPoint(point)
                    && !IsTaken(point)
                )
                ?? start;

    /// <summary>
    /// Both distances must be below 1, so a character at (11, 10) does not take (10, 10). The steps
    /// of 2 cells lead clear of one standing exactly on the start.
    /// </summary>
    bool IsTaken(Point point) =>
        locationCharacters.Exists(other => Math.Abs(other.isoX - point.x) < 1 && Math.Abs(other.isoY - point.y) < 1);

    /// <summary>
    /// One who comes from elsewhere starts at a start point of the location, or, where it has none, at a free spot,
    /// where a portal then shows the way they came.
    /// </summary>
    Point? GetVisitStartPoint(CharacterModel model)
    {
        // Start points still under construction are left out, so a location that has only such
        // points counts as having none.
        List<VisitStartPointModel> starts =
        [
            .. objectsHandler.GetLocationObjects().OfType<VisitStartPointModel>().Where(point => point.isConstructed),
        ];
        var start = starts.Count > 0 ? starts[MathUtils.Random.Next(starts.Count)] : null;
        (model as AvatarModel)?.requiredVisitPortal = start == null;
        // The free spot also serves when the chosen start point gives no point of its own.
        return start?.GetCharacterStartPoint() ?? isometricLayout.GetFreeRandomPoint(model.isoWidth, model.isoHeight);
    }

    /// <summary>
    /// GetWorkTarget also stores the object or area on the character, so this call ties it to its
    /// job as well as finding the place. Null, for a missing target or goal, makes SetStartPoint
    /// use a free start point and set a default area.
    /// </summary>
    Point? GetWorkTargetStartPoint(CharacterModel character)
    {
        var target = GetWorkTarget(character, character.GetWorkTargetId(), character.GetWorkTargetType());
        if (target?.GetWorkerGoal() is not { } goal)
            return null;
        character.SetInitWorkGoal(goal);
        var point = goal.GetGoalActionPoint(0, 0);
        return new(point.x, point.y);
    }

    void SetDefaultAreaToCharacter(CharacterModel model)
    {
        // A character with a home keeps the area of its dwelling, so homeObject must be up to date
        // before this call.
        if (!model.requiredDefaultArea || model.homeObject != null)
            return;
        // The surroundings of a random object are the first choice, a free start point the second.
        // An error is logged only when the location offers neither.
        if (objectsHandler.GetRandomObject() is { } neighbour)
            model.SetMovementArea(neighbour.GetBounds(), MoveArea.DEFAULT_DISTANCE, force: false);
        else if (isometricLayout.GetFreeStartPoint(model.isoWidth, model.isoHeight) is { } point)
            model.SetDefaultArea(point.x, point.y);
        else
            Logger.LogError($"Error [CharacterHandler] unable to set default area to character {model.instanceId}");
    }

    /// <summary>
    /// Throws when the id is unknown or belongs to an object that is not a dwelling. The settle and
    /// evict handlers therefore call it inside Attempt.OrLog.
    /// </summary>
    DwellingModel GetDwelling(int homeId) =>
        objectsHandler.GetObjectInstance(homeId) as DwellingModel
        ?? throw new InvalidDataException($"Character dwelling object not found. Dwelling instance id {homeId}");

    void CharacterEvictHandler(CharacterModel target, int homeId) =>
        Attempt.OrLog("", () => EvictCharacterFromDwelling(target, GetDwelling(homeId)));

    void EvictCharacterFromDwelling(CharacterModel target, DwellingModel dwelling)
    {
        // Has to be cleared before SetDefaultAreaToCharacter, which returns at once for a
        // character that has a home.
        target.homeObject = null;
        dwelling.EvictCharacter(target);
        SetDefaultAreaToCharacter(target);
    }

    /// <summary>
    /// Only queues the request. The last two arguments change places on the way: the queue takes
    /// the area id before the priority.
    /// </summary>
    void OnCharacterPathRequest(
        CharacterModelBase character,
        Vector2 position,
        bool ignorePassableTile,
        PathRequestPriority priority,
        int ignoreLockedAreaId
    ) => pathRequestQueueController.RequestPath(character, position, ignorePassableTile, ignoreLockedAreaId, priority);

    void OnCharacterWorkStart(CharacterModel character, int workObjectId, string? workTargetType)
    {
        // Also records the workplace on the character. Without a target there is no goal, and the
        // count of workers is not touched.
        if (GetWorkTarget(character, workObjectId, workTargetType) is not { } target)
            return;
        // The place is emptied before the goal is added. The other way round, a worker standing
        // within the bounds would be sent away after being given the goal.
        if (target.GetWorkBounds() is { } bounds)
            MoveCharactersAwayBounds(bounds, target.IsWaterWork());
        Attempt.OrLog("[characters] unable to add goal to character. ", () =>
            character.AddGoal(target.GetWorkerGoal())
        );
        populationController.ChangeWorkingCharacterCount(character);
    }

    void OnCharacterWorkComplete(CharacterModel target)
    {
        // Kept before the references are cleared, because the steps below still need to know where
        // the work was.
        BaseObjectModel? workplace = target.workObject;
        (target.workObject, target.workArea) = (null, null);
        // The job is cleared for everyone, but the rest concerns only the active location. The
        // avatar is let through without that check.
        if (target is not AvatarModel && !target.IsOnActiveLocation())
            return;
        populationController.ChangeWorkingCharacterCount(target);
        // Work on an area leaves no workObject, so the object placed where the character stands is
        // used. If there is none, the character is sent to a random position.
        workplace ??= isometricLayout.GetPlacedObject(target.isoX, target.isoY) as BaseObjectModel;
        if (workplace == null)
            target.MoveToRandomPosition(force: true);
        else if (workplace.needMoveAwayCharacterAfterWork)
            MoveCharactersAwayBounds(workplace.GetBounds(), workplace.waterObject);
    }

    void OnCharacterNeedVisit(CharacterModel character)
    {
        // Without a sight to visit, the character gets no goal.
        if (objectsHandler.GetRandomVisitObjects() is { } sight)
            character.AddVirtualGoal(new(sight));
    }

    void OnShowCharacterOnLocation(CharacterModel target, bool showArrowPointer, bool followCamera)
    {
        if (!followCamera)
        {
            showCharacterSignal.Invoke(target, showArrowPointer, null);
            return;
        }
        // Has to run before followTarget is replaced; otherwise the signals of the previous target
        // would stay hooked with no reference left to remove them.
        StopCameraFollow();
        followTarget = target;
        target.moveCompleteSignal.Add(OnFollowTargetMoveComplete);
        // A target that is removed ends the following in the same way as one that arrives.
        target.removeEntitySignal.Add(OnFollowTargetMoveComplete);
        target.changePositionSignal.Add(UpdateFollowCameraPosition);
    }

    /// <summary>
    /// followTarget is set while this is hooked, because StopCameraFollow removes the hook before
    /// it clears the field.
    /// </summary>
    void UpdateFollowCameraPosition() => showCharacterSignal.Invoke(followTarget!, false, null);

    void OnFollowTargetMoveComplete()
    {
        // Read before StopCameraFollow sets followTarget to null. When the target has a work
        // object, the view then goes on to that object.
        var workObject = followTarget?.workObject;
        StopCameraFollow();
        workObject?.ShowObjectOnMap(true, null);
    }
}
