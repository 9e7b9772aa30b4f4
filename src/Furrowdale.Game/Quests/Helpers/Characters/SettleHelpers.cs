/*
 * Finds the next step for moving characters into a dwelling, or for opening the one they live in.
 * CharacterSettleHelper.FindAction first fills matched with the player's fitting characters and
 * targetCharacters with those still to be moved. It then checks for missing characters, for a
 * dwelling with room and for dwellings on other locations before it hands over to the base search.
 * The overrides read those two lists, so they rely on FindAction having run. Subclasses change
 * which dwellings or characters count and what is shown at the end.
 */
namespace Furrowdale.Quests;

// Guidance towards moving characters into and out of dwellings.

/// <summary>Leads to a dwelling that has room, or can be given more.</summary>
public class FindDwellingHelper(List<int>? ids, int[]? tags, UserData user) : FindObjectHelper(ids, tags, user)
{
    /// <summary>
    /// A full dwelling still counts if it has an upgrade; anything that isn't a dwelling never
    /// does.
    /// </summary>
    public static bool HasRoom(ObjectModel target) =>
        target is DwellingModel home && (home.hasFreeSlot || home.HasUpgrade());

    protected override bool FilterObjects(ObjectModel obj) => base.FilterObjects(obj) && HasRoom(obj);
}

/// <summary>Leads to a dwelling for the characters; first to the characters, or to a new dwelling, if need be.</summary>
public class CharacterSettleHelper(
    List<int> characters,
    int[]? characterTags,
    List<int>? ids,
    int[]? tags,
    UserData user,
    string? mode
) : FindObjectForCharacterWCompareModeHelper(characters, characterTags, ids, tags, user, mode)
{
    protected List<CharacterModel> matched = [];

    List<CharacterModel> targetCharacters = [];

    /// <summary>
    /// Without given ids, those of type "dwelling" are looked up and kept in objectIds for later
    /// calls.
    /// </summary>
    public override List<int> GetObjectIds() => objectIds.Count > 0 ? objectIds : objectIds = IdsOfType("dwelling");

    protected override IAction? FindAction()
    {
        if (isVisiting)
            return null;
        // Must come first, because GetTargetCharacters and GetObjects both read matched.
        matched = GetCharacters();
        targetCharacters = GetTargetCharacters();
        // No targets means that the player has none of the characters or that all are housed
        // already. If there is no way to get another, the search goes on.
        if (targetCharacters.Count == 0 && GetUnlockAction() is { } unlock)
            return unlock;
        var candidates = GetObjects(GetObjectIds());
        // Having no candidates also counts as unsuitable, so this step covers both a missing
        // dwelling and full ones that can't be upgraded.
        if (
            !HasSuitableObject(candidates)
            && ActionOf(new FindDwellingHelper(GetObjectIds(), null, userData)) is { } build
        )
            return build;
        // The count is checked because Exists is false for an empty list, which would ask for a
        // popup without locations.
        if (candidates.Count > 0 && !candidates.Exists(home => home.isOnActiveLocation))
            return Popup(candidates.Select(home => home.locationId));
        // For ALL each wanted id must be among the owned: with ids 2 and 4 and only 2 owned, the
        // way to unlock is given. For ANY one unhoused character is enough.
        return IsCharactersUnlocked(GetCharactersByCompareMode()) ? base.FindAction() : GetUnlockAction();
    }

    /// <summary>
    /// Keeps a dwelling if at least one matched character can get there, by already being on its
    /// location or by being able to resettle across locations.
    /// </summary>
    protected override List<ObjectModel> GetObjects(List<int> objIds) =>
        GetPlaced(objIds)
            .FindAll(home =>
                matched.Exists(character =>
                    character.canCrossLocationResettle || character.locationId == home.locationId
                )
            );

    protected virtual bool HasSuitableObject(List<ObjectModel> objects) => objects.Exists(FindDwellingHelper.HasRoom);

    /// <summary>Those who don't live in one of the dwellings yet.</summary>
    protected virtual List<CharacterModel> GetTargetCharacters()
    {
        var homes = GetObjects(GetObjectIds());
        // Someone who lives in a dwelling outside this list counts as well, since the dwellingId
        // matches none of these.
        return matched.FindAll(character => !homes.Exists(home => home.instanceId == character.dwellingId));
    }

    /// <summary>
    /// Tuples compare item by item: a free slot weighs more than progress, and progress more than
    /// an upgrade.
    /// </summary>
    protected override IComparable Rank(ObjectModel target) =>
        (target is DwellingModel { hasFreeSlot: true }, ByProgress(target), target.HasUpgrade());

    protected override IAction? GetShowObjectAction(ObjectModel optimalObject)
    {
        if (optimalObject is not DwellingModel home)
            return null;
        var show = base.GetShowObjectAction(home);
        (show as ICharacterSettable)?.SetCharacterIds(
            GetCharactersByCompareMode().ConvertAll(character => character.instanceId)
        );
        // With no free slot the characters can't move in until the dwelling is upgraded, so the
        // window must offer that.
        if (!home.hasFreeSlot && show is ShowUpgradableObjectWindowAction window)
            window.showUpgradeButton = true;
        return show;
    }

    protected override IAction? UpdateShowOtherLocationObjectAction(List<ObjectModel> objects) =>
        SelectOptimalObject(objects) is { } best ? PopupWhenPossible([best.locationId]) : null;

    /// <summary>
    /// ALL gives every matched character, even those already housed, and ANY only those still to be
    /// moved. For an unknown mode the empty list makes FindAction fall back on unlocking.
    /// </summary>
    List<CharacterModel> GetCharactersByCompareMode()
    {
        if (compareMode is ALL or ANY)
            return compareMode == ALL ? matched : targetCharacters;
        Logger.LogError("Compare mode is not defined");
        return [];
    }
}

/// <summary>The same, for the dwellings of certain locations.</summary>
public class CharacterSettleLocationHelper(
    List<int> characters,
    int[]? characterTags,
    List<int> locationIds,
    UserData user,
    string? mode
)
    : CharacterSettleHelper(
        characters,
        characterTags,
        Ids(Library.Instance.GetObjectsByTypes("dwelling").Where(data => locationIds.Contains(data.locationId))),
        null,
        user,
        mode
    );

/// <summary>Only points at the best dwelling for these very characters.</summary>
public class ConcreteCharacterSettleHelper(List<int> characterInstanceIds, UserData user)
    : CharacterSettleHelper(
        [
            .. characterInstanceIds
                .Select(user.locationHandler.GetCharacter)
                .OfType<CharacterModel>()
                .Select(character => character.libraryId)
                .Distinct(),
        ],
        null,
        null,
        null,
        user,
        ANY
    )
{
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) => null;

    // A house that is full says so as the camera comes to it, since only its upgrade makes room.
    protected override IAction? UpdateShowReadyObjectAction(ObjectModel optimalObject) =>
        optimalObject is DwellingModel { hasFreeSlot: false } home
            ? CloseAllAnd(new ShowObjectOnMapAction(home, onCompleteAction: new CustomAction(() => TellFull(home))))
            : base.UpdateShowReadyObjectAction(optimalObject);

    void TellFull(DwellingModel home)
    {
        // Worked out when the map action completes, not earlier, because the place on the screen
        // depends on where the camera stands by then.
        var middle = Camera.Main.WorldToScreen(IsometricUtil.WorldToScreen(home.GetBounds().Center));
        userData.uiModel.ShowErrorNotification(
            Translator.Translate("ui_notification_dwelling_full"),
            new Point(middle.X, middle.Y)
        );
    }
}

/// <summary>Opens the home of one of the characters.</summary>
public class CharacterEvictHelper(List<int> characters, int[]? characterTags, UserData user)
    : CharacterSettleHelper(characters, characterTags, null, null, user, ANY)
{
    /// <summary>
    /// Narrows the ids to the homes of the matched characters, skipping those without one and, if
    /// ids are already set, homes outside them. Before FindAction has filled matched there are no
    /// homes, so the base answers.
    /// </summary>
    public override List<int> GetObjectIds()
    {
        List<int> homes =
        [
            .. matched
                .Select(character => character.homeObject?.libraryId)
                .OfType<int>()
                .Where(id => objectIds.Count == 0 || objectIds.Contains(id)),
        ];
        return homes.Count > 0 ? objectIds = homes : base.GetObjectIds();
    }

    /// <summary>
    /// True sorts above false, so a home against another object gives 1 and the reverse -1. Two
    /// homes, or two others, tie at 0 and are left to the base.
    /// </summary>
    public override int PriorityFunction(ObjectModel object1, ObjectModel object2) =>
        IsHome(object1).CompareTo(IsHome(object2)) is var order and not 0
            ? order
            : base.PriorityFunction(object1, object2);

    /// <summary>
    /// Those with a home are the ones sought here, so the base's filter for the unhoused would drop
    /// the wrong characters.
    /// </summary>
    protected override List<CharacterModel> GetTargetCharacters() => matched;

    /// <summary>
    /// Moving out takes no free slot, so a full home will do.
    /// </summary>
    protected override bool HasSuitableObject(List<ObjectModel> objects) => objects.Count > 0;

    /// <summary>
    /// The main action is used only if the object has no build window, and then only by way of
    /// Harmless.
    /// </summary>
    protected override IAction? GetShowObjectAction(ObjectModel optimalObject) =>
        optimalObject.GetShowBuildWindowAction() ?? Harmless(optimalObject.GetMainAction());

    bool IsHome(ObjectModel target) =>
        target is DwellingModel home && home.GetSettledCharacters().Exists(matched.Contains);
}
