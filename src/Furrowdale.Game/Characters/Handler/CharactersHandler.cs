/*
 * Builds the player's characters from loaded data and carries them through drawing, updates and
 * removal. Init fills `characters`, InitLocationCharacters then selects those for one location
 * into `locationCharacters`, and InitCharactersBeforeDraw gives that selection listeners and start
 * points. Later records go through UpdateCharacters, which adds, updates or removes, and status
 * changes wait in `changedStatusCharacters` until ProcessChangedStatusCharacters runs. Clear ends
 * the drawing of a location and keeps the models, whereas Dispose removes the models themselves.
 */
namespace Furrowdale.Characters;

/// <summary>
/// Holds the characters of all of a player's locations, keeps them in step with the server's answers, and tells the
/// location which of them to draw. It sends no command.
/// </summary>
public partial class CharactersHandler
{
    const int PATH_WORKERS = 2;

    readonly IUserData userData;
    readonly ObjectsHandler objectsHandler;
    readonly LocationIsometricLayout isometricLayout;
    readonly IPopulationHandler populationController;
    readonly CharacterWishHandler? wishController;
    readonly PathRequestQueueController pathRequestQueueController;
    readonly FakeCharacterGoalsController fakeGoalsController;
    /// <summary>
    /// The full set, searched by id and by the strategies. Visitors, fake characters and satellites
    /// are kept in lists of their own.
    /// </summary>
    readonly List<CharacterModel> characters = [];

    /// <summary>Those who stand on the drawn location.</summary>
    readonly List<CharacterModel> locationCharacters = [];

    /// <summary>Those whose status an answer has changed; they wait for its quests to say why.</summary>
    readonly List<CharacterModel> changedStatusCharacters = [];

    public CharactersHandler(
        IUserData userData,
        ObjectsHandler objectsHandler,
        LocationIsometricLayout isometricLayout,
        IPopulationHandler populationController,
        CharacterWishHandler? wishController
    )
    {
        this.userData = userData;
        this.objectsHandler = objectsHandler;
        this.isometricLayout = isometricLayout;
        this.populationController = populationController;
        this.wishController = wishController;
        // One controller is shared with the population side. It and the fake goals controller
        // receive this handler while it is still being built: pathRequestQueueController is null
        // until the assignment below, so their constructors must not need it.
        populationController.workerController = workerController = new(this, userData);
        fakeGoalsController = new(this);
        entourage.addEntitySignal.Add(bird => characterAddedSignal.Invoke(bird, true));
        pathRequestQueueController = new(isometricLayout, PATH_WORKERS);
        objectsHandler.satelliteCharacterSpawn.Add(OnSatelliteCharacterSpawn);
        objectsHandler.satelliteCharacterRemove.Add(OnSatelliteCharacterRemove);
        objectsHandler.satelliteCharacterUpdate.Add(OnSatelliteCharacterUpdate);
        // A pair with the line below: a finished town hall starts the wishes, and the loss of the
        // last one stops them.
        objectsHandler.townHallConstructedSignal.Add(InitWishController);
        objectsHandler.objectRemovedSignal.Add(StopWishesWithoutTownHall);
        objectsHandler.objectEngageNodes.Add(MoveCharactersAwayBounds);
    }

    /// <summary>An entity to draw, and whether to draw it whatever location it belongs to.</summary>
    public Signal<LocationEntityModel, bool> characterAddedSignal { get; } = new();
    public Signal<LocationEntityModel, bool?> characterRemovedSignal { get; } = new();
    public Signal<string, CharacterModelBase?> effectSignal { get; } = new();

    /// <summary>A character for the camera, whether to point at it, and what to do when the camera is there.</summary>
    public Signal<CharacterModelBase, bool, IAction?> showCharacterSignal { get; } = new();
    public WorkersController workerController { get; }

    /// <summary>
    /// Runs once the location data is there, and throws if appearances or characters are null.
    /// Appearances come first because creating a character looks up its appearance by character id.
    /// </summary>
    public void Init(ILocationData data)
    {
        foreach (
            var record in (data.appearances ?? throw new InvalidDataException("Appearances must be not null")).Values
        )
            CreateNewAppearance(record, initTemporaryEntities: false);
        var records = data.characters
            ?? throw new InvalidDataException("Characters must be not null. At least one character must be added");
        // Null records are skipped; here they do not mean removal as they do in UpdateCharacters.
        foreach (var record in records.Values.OfType<RawCharacterLocationData>())
            InitCharacter(record);
        InitWishController();
        // Work targets are resolved in a second pass, when all characters have been loaded.
        foreach (var model in characters.Where(model => model.isWorking))
            GetWorkTarget(model, model.GetWorkTargetId(), model.GetWorkTargetType());
        // A pet's record may come before the avatar's, so the link is made only after the whole
        // list is filled.
        foreach (var pet in characters.OfType<PetModel>())
            pet.avatar = GetAvatar();
    }

    public void InitHirePlans(int locationId) => workerController.UpdateHiringPlans(locationId);

    /// <summary>
    /// The avatar is required and the pet is optional. Both are handed to the strategy besides the
    /// location id, and their state effects are moved to the new location before the selection is
    /// made.
    /// </summary>
    public void InitLocationCharacters(int locationId, AvatarModel? avatar, PetModel? pet)
    {
        if (avatar == null)
            throw new InvalidOperationException("Avatar must be not null");
        avatar.UpdateStateEffectLocationId(locationId);
        pet?.UpdateStateEffectLocationId(locationId);
        locationCharacters.Clear();
        locationCharacters.AddRange(GetCharactersByStrategy(new LocationCharactersStrategy(locationId, avatar, pet)));
        avatar.avatarGoalQueueChangeSignal.Add(OnAvatarGoalQueueChange);
        // A location without library data or entourage gets an empty one.
        entourage.Init(Library.Instance.GetLocationData(locationId)?.entourage ?? []);
    }

    /// <summary>
    /// Needs the list that InitLocationCharacters has filled.
    /// </summary>
    public void InitCharactersBeforeDraw()
    {
        foreach (var model in locationCharacters)
        {
            // Clear took the listeners off when the characters' location was left, so they have to
            // be attached again on return.
            AddCharacterSignals(model);
            // Attempted one by one, so a character without a usable start point does not keep the
            // others from being set up.
            Attempt.OrLog(
                $"Error [CharactersHandler] set character {model.libraryId} (lib id) start point error ",
                () => SetStartPoint(model)
            );
        }
    }

    public void AfterLocationFirstInit()
    {
        foreach (var recruit in characters.OfType<RecruitModel>())
            recruit.ShowProlongWindow();
    }

    /// <summary>
    /// A null record means the character is gone. With {7: null, 9: record}, character 7 is removed
    /// and the record for 9 is applied; a null dictionary changes nothing.
    /// </summary>
    public void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? records)
    {
        foreach (var (id, record) in records ?? [])
            if (record == null)
                RemoveCharacter(id);
            else
                UpdateCharacter(record);
    }

    /// <summary>
    /// An unknown id creates a character here, and the null point then leaves the choice of cell to
    /// SetStartPoint.
    /// </summary>
    public void UpdateCharacter(RawCharacterLocationData record) => AddNewCharacter(record, startPoint: null);

    /// <summary>A character that is already known is only updated, and stays where it is.</summary>
    public CharacterModel? AddNewCharacter(RawCharacterLocationData record, Point? startPoint)
    {
        // A record without an id is looked up as 0.
        if (GetCharacterModel(record.id ?? 0) is { } model)
        {
            // Must be read before Update, which may change it. The comparison below also runs when
            // Update fails, and the Contains check keeps a model queued once however many answers
            // change its status.
            var status = model.GetStatus();
            Attempt.OrLog($"[character] update character {model.instanceId} error. ", () => model.Update(record));
            if (model.GetStatus() != status && !changedStatusCharacters.Contains(model))
                changedStatusCharacters.Add(model);
            return model;
        }
        try
        {
            // A failure is logged and returned as null, before any list or counter has been
            // touched.
            model = CreateCharacterModel(record);
        }
        catch (Exception e)
        {
            Logger.LogError($"Create new character model error. Character id {record.character_id}. {e.Message}");
            return null;
        }
        // Counts the character as owned. Remove counts it off again, so each model that is taken
        // in needs this call.
        model.IncreaseBuildCount();
        if (startPoint != null)
            Place(model, startPoint);
        else
            SetStartPoint(model);
        SetDefaultAreaToCharacter(model);
        (model as PetModel)?.avatar = GetAvatar();
        // Both lists hold the model before the signal is raised, so a listener that queries the
        // handler already finds it.
        characters.Add(model);
        locationCharacters.Add(model);
        characterAddedSignal.Invoke(model, false);
        populationController.UpdateLocationCharacterCount();
        return model;
    }

    /// <summary>
    /// Returns new and already known characters alike. Null records and failed creations drop out,
    /// so of three records with one null and one failing, a single model comes back.
    /// </summary>
    public List<CharacterModel> AddNewCharacters(
        Dictionary<int, RawCharacterLocationData?>? records,
        Point? startPoint
    ) =>
        [
            .. (records ?? [])
                .Values.OfType<RawCharacterLocationData>()
                .Select(record => AddNewCharacter(record, startPoint))
                .OfType<CharacterModel>(),
        ];

    /// <summary>Takes in a character that the player has just placed, and that therefore has a view already.</summary>
    public void UpdatePlacedCharacter(CharacterModel model, Dictionary<int, RawCharacterLocationData?>? records)
    {
        foreach (var record in (records ?? []).Values.OfType<RawCharacterLocationData>())
        {
            // Leaves before the model enters any list, so a failed update does not register the
            // character.
            if (!Attempt.OrLog("Update placed character error. ", () => model.Update(record)))
                return;
            Place(model, new(model.isoX, model.isoY));
            // Replaces the default look the model was created with by the one held for this
            // character.
            model.SetAppearanceHandler(GetCharacterAppearance(model.libraryId));
            locationCharacters.Add(model);
            characters.Add(model);
            populationController.UpdateLocationCharacterCount();
        }
    }

    /// <summary>
    /// Removal for good: listeners go first, so that what the model raises while being removed no
    /// longer reaches this handler. The removal is announced last, when no list holds the model any
    /// more.
    /// </summary>
    public void RemoveCharacter(int id)
    {
        if (GetCharacterModel(id) is not { } model)
        {
            Logger.LogError($"Unable to remove character {id}. Character not found");
            return;
        }
        ClearCharacterSignals(model);
        // Also drops the listeners that others have added, which ClearCharacterSignals leaves
        // alone.
        model.workCompleteSignal.RemoveAll();
        model.Remove(dispose: true);
        locationCharacters.Remove(model);
        changedStatusCharacters.Remove(model);
        characters.Remove(model);
        populationController.UpdateLocationCharacterCount();
        characterRemovedSignal.Invoke(model, null);
    }

    /// <summary>Brings in or sends away the characters whose status changed, as the first quest that names each says.</summary>
    public void ProcessChangedStatusCharacters(Dictionary<int, RawUserQuestData?> quests)
    {
        if (changedStatusCharacters.Count == 0)
            return;
        foreach (var model in changedStatusCharacters)
        {
            // Evaluated lazily: FirstOrDefault stops at the first quest with an action for this
            // character. If quest 3 has none and quest 5 has one, the action of 5 is used and
            // later quests are not asked.
            var actions = quests.Keys.Select(id =>
                userData.questsHandler.GetQuestModel(id)?.GetCharacterQuestAction(model.libraryId)
            );
            if (actions.FirstOrDefault(action => action != null) is not { } action)
                continue;
            // Shown for a character on any location; only the drawing changes below are limited to
            // the active one.
            model.ShowChangedStatusInfoWindow(action.description);
            if (!model.IsOnActiveLocation())
                continue;
            // The cast gives null for another kind of action, and the character then keeps the
            // start point it is given.
            if (model.IsActiveStatus())
                ActivateCharacter(model, action as ActivateCharacterActionData);
            else
                DeactivateCharacter(model);
        }
        populationController.UpdateLocationCharacterCount();
        // Characters that no quest named are dropped too, so they do not wait for the next answer.
        changedStatusCharacters.Clear();
    }

    /// <summary>
    /// One library id can belong to several characters, and the window is then requested for each.
    /// </summary>
    public void ShowInfoWindowForChangedStatusCharacters(IEnumerable<ICharacterQuestAction> actions)
    {
        foreach (var action in actions)
        foreach (var model in GetCharacterModelsByLibraryId(action.characterId))
            model.ShowChangedStatusInfoWindow(action.description);
    }

    /// <summary>A character that the player is about to place. It is in no list until the server has confirmed it.</summary>
    public CharacterModel CreateCharacterModelWithDefaultData(int characterId)
    {
        // Throws on an unknown id, so the caller never receives null. The model already has its
        // listeners, attached on creation.
        var kind = RequireCharacterData(characterId);
        return CreateCharacterModel(kind, kind.GetDefaultUserCharacterData(), CreateDefaultCharacterAppearance(kind));
    }

    public void AttachLocalWorkerToObject(LocalWorkerModel worker) => objectsHandler.AttachLocalWorkerToObject(worker);

    /// <summary>
    /// Attaches the local workers on the given locations to their objects again.
    /// </summary>
    public void AfterEpisodeProlong(IEnumerable<int> locationIds)
    {
        foreach (var worker in characters.OfType<LocalWorkerModel>().Where(one => locationIds.Contains(one.locationId)))
            AttachLocalWorkerToObject(worker);
    }

    public void AttachPetToHouse(PetModel pet)
    {
        objectsHandler.AttachPetToHouse(pet);
        userData.petsHandler.Update(pet);
    }

    public void RemoveFromLocationCharacters(CharacterModel model) => locationCharacters.Remove(model);

    /// <summary>The drawn location is left; the characters themselves stay.</summary>
    public void Clear()
    {
        Logger.Log($"locationCharacters count before {locationCharacters.Count}");
        // Listeners must go while the list still says whom they belong to. Characters on other
        // locations are not touched.
        locationCharacters.ForEach(ClearCharacterSignals);
        locationCharacters.Clear();
        Logger.Log($"locationCharacters count after {locationCharacters.Count}");
        StopCameraFollow();
        ClearWalkers();
    }

    /// <summary>A visited player's locations are dropped.</summary>
    public void Dispose()
    {
        // The models are removed before the appearances they were built with are cleared.
        // `locationCharacters` is left to Clear.
        characters.ForEach(model => model.Remove(dispose: true));
        characters.Clear();
        appearances.ForEach(appearance => appearance.Clear());
        appearances.Clear();
    }

    static AbstractCharacterData RequireCharacterData(int characterId) =>
        Library.Instance.GetCharacterData(characterId)
        ?? throw new InvalidDataException(
            $"Unable to create character model. Library data must be not null. Character id {characterId}"
        );

    /// <summary>
    /// A broken record is logged and skipped, so the remaining characters still load. The model
    /// enters only the full list, as the drawn selection is made later.
    /// </summary>
    void InitCharacter(RawCharacterLocationData record)
    {
        try
        {
            var model = CreateCharacterModel(record);
            model.IncreaseBuildCount();
            characters.Add(model);
        }
        catch (Exception e)
        {
            Logger.LogError($"Init character model id = {record.id} error. {e.Message}");
            Logger.LogError(
                $"[character] init model {record.id} (character id {record.character_id}) error. {e.Message}"
            );
        }
    }

    CharacterModel CreateCharacterModel(RawCharacterLocationData record) =>
        CreateCharacterModel(
            RequireCharacterData(record.character_id),
            record,
            GetCharacterAppearance(record.character_id)
        );

    CharacterModel CreateCharacterModel(
        AbstractCharacterData libraryCharacter,
        RawCharacterLocationData record,
        CharacterAppearanceHandler? appearance
    )
    {
        var model = libraryCharacter.CreateCharacterModel(record, appearance, userData, this);
        // Attached to every model built from a record or default data, even before it is in a list
        // or on the drawn location.
        AddCharacterSignals(model);
        return model;
    }

    // A location whose town hall is sold or stored makes no wishes until one stands there again.
    void StopWishesWithoutTownHall(LocationEntityModel removed, bool? _)
    {
        // The removed hall may not have been the only one, so wishes stop only when none is left.
        if (removed is TownHallModel && objectsHandler.GetTownHall() == null)
            wishController?.Stop();
    }

    void InitWishController()
    {
        // Reached from Init and again whenever a town hall is constructed. Without a controller or
        // a town hall it does nothing, so Init may run before a hall exists.
        if (wishController == null || objectsHandler.GetTownHall() == null)
            return;
        wishController.SetCharacters(characters);
        wishController.Init();
    }

    void ActivateCharacter(CharacterModel model, ActivateCharacterActionData? action)
    {
        // Already drawn; going on would list and announce the character twice.
        if (locationCharacters.Contains(model))
            return;
        AddCharacterSignals(model);
        SetStartPoint(model);
        // Comes after SetStartPoint so that the quest's point wins: with a point of (12, 7) the
        // character ends up there, whatever cell was chosen first.
        if (action != null)
            Place(model, action.point);
        locationCharacters.Add(model);
        characterAddedSignal.Invoke(model, false);
    }

    void DeactivateCharacter(CharacterModel model)
    {
        // Not disposed, because the model stays in `characters` and may be activated again. Unlike
        // in RemoveCharacter, the listeners are still attached here, so what the removal raises is
        // heard.
        model.Remove(dispose: false);
        // Removing has counted it off, but the player still owns it.
        model.IncreaseBuildCount();
        ClearCharacterSignals(model);
        locationCharacters.Remove(model);
        characterRemovedSignal.Invoke(model, null);
    }
}
