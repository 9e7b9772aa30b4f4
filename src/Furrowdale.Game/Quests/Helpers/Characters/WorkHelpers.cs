/*
 * Guides the player to put characters to work, to find where they already work, or to pick a plan
 * in a factory. Each helper first matches the characters and keeps them in a field, then collects
 * candidate objects. It either answers an obstacle, such as locked characters or a wrong location,
 * or hands over to the inherited search. That search calls back into the overrides here, which
 * read the kept characters, so FindAction has to run before them.
 */
namespace Furrowdale.Quests;

// Guidance towards putting characters to work.

/// <summary>Leads to a workplace, once the characters are unlocked and live on its location.</summary>
public class CharacterStartWorkHelper(
    List<int> characters,
    int[]? characterTags,
    List<int>? ids,
    int[]? tags,
    UserData user,
    string? mode
) : FindObjectForCharacterWCompareModeHelper(characters, characterTags, ids, tags, user, mode)
{
    static readonly string[] WORKPLACE_TYPES =
    [
        "factory",
        "exploring",
        "extraction",
        "queue_factory",
        "local_worker_object",
    ];

    /// <summary>
    /// Refilled by each FindAction. GetObjectIds and GetShowObjectAction read it and see an empty
    /// list until then.
    /// </summary>
    List<CharacterModel> matched = [];

    /// <summary>
    /// Ids named by the condition win outright; the search by type runs only when there are none.
    /// </summary>
    public override List<int> GetObjectIds()
    {
        if (objectIds.Count > 0)
            return objectIds;
        // When no character is matched, library data stands in, so workplaces can still be found
        // by location.
        var sources =
            matched.Count > 0
                ? matched.ConvertAll(character => (character.canCrossLocationResettle, character.locationId))
                : GetLibraryCharacters().ConvertAll(data => (data.canCrossLocationResettle, data.locationId));
        // One source that may cross locations lets every location through: (false, 3) alone keeps
        // location 3, but adding (true, 5) keeps them all. A local worker object also needs its
        // own character among the matched, so none remain while matched is empty.
        return Ids(
            Library
                .Instance.GetObjectsByTypes(WORKPLACE_TYPES)
                .Where(data =>
                    sources.Exists(source => source.canCrossLocationResettle || source.locationId == data.locationId)
                )
                .Where(data =>
                    data switch
                    {
                        LocalWorkerObjectData workshop => matched.Exists(character =>
                            character.libraryId == workshop.characterId
                        ),
                        QueueFactoryObjectData queue => queue.characterCount > 0,
                        _ => true,
                    }
                )
        );
    }

    protected override IAction? FindAction()
    {
        // Must come first, because GetObjectIds below derives the workplaces from these
        // characters.
        matched = GetCharacters();
        if (GetObjects(GetObjectIds()) is not [.., var last] candidates)
            return base.FindAction();
        if (!IsCharactersUnlocked(matched))
            return GetUnlockAction();
        // A candidate on the active location spares the player a trip. Without one, the last
        // candidate decides where the characters have to live.
        var locationId = (candidates.Find(target => target.isOnActiveLocation) ?? last).locationId;
        return IsCharactersOnTargetLocation(matched, locationId) ? base.FindAction() : GetSettleAction(locationId);
    }

    /// <summary>
    /// Among built objects, idle with room gives (true, true), idle but full (false, true) and busy
    /// (false, false), so they are preferred in that order.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        WhenBuilt(target, (!target.isFull && !target.isBusy, !target.isBusy));

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        // An action that is null or takes no characters passes through unchanged.
        var show = base.GetShowObjectAction(optimalObject);
        (show as ICharacterSettable)?.SetLibCharacterIds(matched.ConvertAll(character => character.libraryId));
        return show;
    }
}

public class CharacterFinishWorkHelper(
    List<int> characters,
    int[]? characterTags,
    List<int>? ids,
    int[]? tags,
    UserData user,
    string? mode
) : CharacterStartWorkHelper(characters, characterTags, ids, tags, user, mode)
{
    /// <summary>
    /// Turns the preference round: busy with a wanted worker gives (true, false), idle (false,
    /// true) and busy with others (false, false). The first flag decides, so the wanted worker's
    /// place beats an idle one.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        WhenBuilt(
            target,
            (
                target.isBusy
                    && target
                        .GetWorkingCharacters()
                        .Exists(worker => worker.IsSatisfactoryCharacter(characterIds, charTags)),
                !target.isBusy
            )
        );
}

public class FactoryStartPlanHelper(
    int planId,
    List<int> characters,
    int[]? characterTags,
    List<int>? ids,
    int[]? tags,
    UserData user,
    string? mode
) : CharacterStartWorkHelper(characters, characterTags, ids, tags, user, mode)
{
    /// <summary>
    /// The plan is looked up in the chosen factory, so the window opens on that factory's own model
    /// of it. Any other action or object gives null instead of a window without the plan.
    /// </summary>
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        base.GetShowObjectAction(optimalObject) is FarmShowWindowAction window && optimalObject is FactoryModel factory
            ? window.WithTargetPlan(factory.GetPlanModelById(planId))
            : null;
}

/// <summary>Starts a condition's scripted work, or leads to whatever is in its way; later it shows the work.</summary>
public class CharacterStartFakeWorkHelper : FindObjectForCharacterWCompareModeHelper
{
    readonly ConditionCharacterFakeWork condition;
    /// <summary>
    /// While null, FindAction looks for a site itself; once set, the helper only shows this object.
    /// </summary>
    FakeWorkTargetModel? _targetObject;
    List<CharacterModel> _characters = [];

    public CharacterStartFakeWorkHelper(
        ConditionCharacterFakeWork condition,
        List<int> characters,
        int[]? characterTags,
        List<int>? ids,
        int[]? tags,
        UserData user,
        string? mode
    )
        : base(characters, characterTags, ids, tags, user, mode) =>
        (this.condition, label) = (condition, Translator.Translate("ui_button_start_fake_work"));

    /// <summary>
    /// Worked out from _characters at each read. Characters that cannot work are left out, so it
    /// can be empty although characters were matched.
    /// </summary>
    List<int> workerIds =>
        [.. _characters.Where(character => character.canWork).Select(character => character.instanceId)];

    public void SetTargetObject(FakeWorkTargetModel obj) =>
        (_targetObject, label) = (obj, Translator.Translate("ui_button_show"));

    /// <summary>
    /// Kind is compared before location, so a fake work target elsewhere beats another object on
    /// the active location.
    /// </summary>
    public override int PriorityFunction(ObjectModel object1, ObjectModel object2) =>
        (object1 is FakeWorkTargetModel).CompareTo(object2 is FakeWorkTargetModel) is var order and not 0
            ? order
            : base.PriorityFunction(object1, object2);

    protected override IComparable Rank(ObjectModel target) =>
        target is FakeWorkTargetModel { isConstructed: true, engaged: false };

    protected override IAction? FindAction()
    {
        if (isVisiting)
            return null;
        _characters = GetCharacters();
        // TrueForAll is true for an empty list, so the count needs its own test.
        if (_characters.Count == 0 || !_characters.TrueForAll(character => character.IsActiveStatus()))
            return Refusal("fake_work_inactive_character_popup");
        // A set target skips the checks below, since the work is only shown and not started.
        if (_targetObject != null)
            return _targetObject.isOnActiveLocation
                ? PointAt(_targetObject)
                : GetActionShowObjectOtherLocation(_targetObject);
        if (GetObjects(GetObjectIds()) is not [.., var last] candidates)
            return base.FindAction();
        if (!locations.workerController.IsCharactersCanStartWork(_characters, condition.time, withNotification: false))
            return Refusal("ui_notification_cant_start_fake_work");
        // The trip is offered before unlocking or settling is looked at; those checks run when the
        // guidance goes on at the new location.
        if (candidates.Find(target => target.isOnActiveLocation) is not { } here)
            return GetActionShowObjectOtherLocation(last);
        return IsCharactersUnlocked(_characters) ? CheckWorkability(here.locationId) : GetUnlockAction();
    }

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        optimalObject switch
        {
            FakeWorkTargetModel { engaged: true } => PointAt(optimalObject),
            FakeWorkTargetModel site => site.GetShowBuildWindowAction()
                ?? site.GetStartWorkAction(workerIds, condition.id),
            _ => null,
        };

    /// <summary>
    /// A start closes the windows without moving the camera, and a window gets no arrow because it
    /// would cover the object. PointAt already closes windows and moves the camera, so its result
    /// goes through as it is.
    /// </summary>
    protected override IAction? UpdateShowReadyObjectAction(ObjectModel optimalObject) =>
        GetShowObjectAction(optimalObject) switch
        {
            FakeWorkStartAction start => CloseAllAnd(start),
            ShowWindowAction window => CloseAllAnd(
                new ShowObjectOnMapAction(optimalObject, showPointerArrow: false),
                window
            ),
            var other => other,
        };

    IAction? CheckWorkability(int locationId)
    {
        // One character able to work is enough to clear this flag, even if another is an unsettled
        // settler.
        var isHomeless =
            workerIds.Count == 0 && _characters.Exists(character => character is { isSettler: true, isSettled: false });
        if (isHomeless || !IsCharactersOnTargetLocation(_characters, locationId))
            return GetSettleAction(locationId);
        // Only when all of them are working is there work to show, and the last one with something
        // to show wins: site A, nothing, site C leads to C. If none has anything, the inherited
        // search takes over.
        var showTheirWork = _characters.TrueForAll(character => character.isWorking)
            ? _characters.Select(ShowWork).LastOrDefault(show => show != null)
            : null;
        return showTheirWork ?? base.FindAction();
    }

    IAction? ShowWork(CharacterModel worker) =>
        worker.workObject is { } site ? PointAt(site) : worker.workArea?.GetShowAreaOnMapAction();

    /// <summary>
    /// The notification is wrapped in an action, so working out the guidance shows nothing until it
    /// is executed.
    /// </summary>
    CustomAction Refusal(string alias) =>
        new(() => userData.uiModel.ShowErrorNotification(Translator.Translate(alias)));
}
