/*
 * Creates, announces and removes the figures kept outside `characters`: satellites, fake
 * characters and visitors with their pets. Satellites come either in a batch for a location or
 * through the spawn signal of ObjectsHandler, and their targetId ties them to the target that
 * later updates or removes them. Each kind has its own list, and ClearWalkers empties them all
 * when the drawn location is left.
 */
namespace Furrowdale.Characters;

// The walkers that no player owns: animals and passers-by.
public partial class CharactersHandler
{
    /// <summary>
    /// Found again by targetId, and also searched by GetCharacterAtCords after the ordinary
    /// characters.
    /// </summary>
    readonly List<SatelliteCharacterModel> satelliteCharacters = [];
    readonly List<FakeCharacterModel> fakeCharacters = [];
    readonly LocationEntourageHandler entourage = new();

    /// <summary>A visiting neighbour's figure, and its pet before it.</summary>
    readonly List<CharacterModel> visitors = [];

    /// <summary>
    /// The list can also hold the visitor's pet, so the visitor is picked by type and not by
    /// position.
    /// </summary>
    public VisitorModel? GetVisitor() => visitors.OfType<VisitorModel>().FirstOrDefault();

    /// <summary>
    /// Brings in a neighbour who visited, in the look they came in, with their pet; none when the look is of no
    /// character that the library knows.
    /// </summary>
    public VisitorModel? CreateVisitor(NeighbourModel neighbour, int locationId)
    {
        if (
            neighbour.visitorData is not { } data
            || Library.Instance.GetCharacterDataByAppearanceId(data.characterAppearanceId) is not { } kind
        )
            return null;
        var appearance = kind.CreateAppearanceHandler(data.GetCharacterAppearanceData(kind.id), userData);
        var visitor = new VisitorModel(kind.GetDefaultUserCharacterData(), kind, appearance, userData, this, neighbour);
        visitor.SetLocationId(locationId);
        AddWalkerSignals(visitor);
        visitor.showOnMapSignal.Add(OnShowCharacterOnLocation);
        visitor.removeEntitySignal.Add(OnVisitorRemove);
        SetStartPoint(visitor);
        // The pet is placed on the visitor's cell, so the visitor needs its start point first. An
        // error here is logged and the visitor still arrives, without the pet.
        if (data.hasPet)
            Attempt.OrLog("[visitor] attach pet error. ", () => AttachPetToVisitor(data, visitor));
        characterAddedSignal.Invoke(visitor, false);
        visitors.Add(visitor);
        return visitor;
    }

    void AttachPetToVisitor(VisitorData data, VisitorModel visitor)
    {
        // A pet look that the library does not know is no error; the visitor simply comes alone.
        if (Library.Instance.GetCharacterDataByAppearanceId(data.petAppearanceId) is not { } kind)
            return;
        var appearance = kind.CreateAppearanceHandler(data.GetPetAppearanceData(kind.id), userData);
        var pet = new VisitorPetModel(kind.GetDefaultUserCharacterData(), kind, appearance, userData, this);
        pet.SetLocationId(visitor.locationId);
        Place(pet, new(visitor.isoX, visitor.isoY));
        AddWalkerSignals(pet);
        visitor.petBehavior.AttachPet(pet);
        characterAddedSignal.Invoke(pet, false);
        visitors.Add(pet);
    }

    /// <summary>
    /// Empties the whole list, pet included, once the visitor reports its own removal.
    /// </summary>
    void OnVisitorRemove() => visitors.Clear();

    public void RemoveVisitors()
    {
        // Works on a copy because OnVisitorRemove may clear the list during the loop, and changing
        // a List while enumerating it throws.
        foreach (var walker in visitors.ToList())
        {
            // Taken off first, so that a path requested during removal is not queued. The
            // pathForgetSignal listener stays, so requests already queued can still be dropped.
            walker.pathRequestSignal.Remove(OnCharacterPathRequest);
            walker.Remove(dispose: true);
            characterRemovedSignal.Invoke(walker, null);
        }
        visitors.Clear();
    }

    /// <summary>Makes the location's own animals, all or none. The caller draws them.</summary>
    public List<SatelliteCharacterModel> CreateLocationSatelliteCharacters(
        IEnumerable<LocationSatelliteCharacterTarget>? targets
    )
    {
        List<SatelliteCharacterModel> animals = [];
        // The list is assigned only after every target has succeeded. If the third of five throws,
        // `animals` is still empty and nothing is added to satelliteCharacters; null targets also
        // give an empty list.
        Attempt.OrLog("Create satellite characters error. ", () =>
            animals = [
                .. (targets ?? []).Select(target =>
                    CreateSatelliteCharacterModel(target.satelliteParams, target, target.eventId)
                ),
            ]
        );
        satelliteCharacters.AddRange(animals);
        return animals;
    }

    /// <summary>
    /// Throws when the library does not know the id. Only path requests are listened to, so effects
    /// of a fake character do not reach effectSignal through this handler.
    /// </summary>
    public FakeCharacterModel CreateFakeCharacter(int characterId, Point startPoint)
    {
        var model = new FakeCharacterModel(RequireCharacterData(characterId), userData.userPreferences);
        model.pathRequestSignal.Add(OnCharacterPathRequest);
        Place(model, startPoint);
        characterAddedSignal.Invoke(model, false);
        fakeCharacters.Add(model);
        return model;
    }

    /// <summary>
    /// Only drops the model from the list; it neither removes the model itself nor invokes
    /// characterRemovedSignal.
    /// </summary>
    public void RemoveFakeCharacter(FakeCharacterModel model) => fakeCharacters.Remove(model);

    public void CreateFakeCharacterGoal(string action, FakeCharacterGoalsConfig? config, ObjectModel source) =>
        fakeGoalsController.CreateGoal(action, config, source);

    public void ClearFakeCharacterGoals(int objectId) => fakeGoalsController.ClearGoals(objectId);

    void OnSatelliteCharacterSpawn(ISatelliteCharacterTarget target, List<StateCharacterParams> animals)
    {
        // Each animal is attempted separately, unlike the all-or-none batch above: with a
        // characterCount of 3 and one failure, the other two still appear. A count of 0 creates
        // none.
        foreach (var animal in animals)
            for (var i = 0; i < animal.characterCount; i++)
                Attempt.OrLog($"create satellite character model error. {animal.characterId}. ", () =>
                    AddSatelliteCharacter(animal, target)
                );
    }

    void OnSatelliteCharacterRemove(ISatelliteCharacterTarget target) =>
        RemoveSatellites(satellite => satellite.targetId == target.GetSatelliteTargetId());

    void OnSatelliteCharacterUpdate(ISatelliteCharacterTarget target)
    {
        // The target may have moved or changed size, so its bounds are read anew, while each
        // satellite keeps its own moveDistance.
        foreach (var satellite in satelliteCharacters.Where(one => one.targetId == target.GetSatelliteTargetId()))
            satellite.SetMovementArea(target.GetSatelliteMoveBounds(), satellite.moveDistance, force: false);
    }

    void AddSatelliteCharacter(SatelliteCharacterParams animal, ISatelliteCharacterTarget target)
    {
        var model = CreateSatelliteCharacterModel(animal, target);
        satelliteCharacters.Add(model);
        // True draws the animal whatever location it belongs to. The batch method does not
        // announce, since its caller does the drawing.
        characterAddedSignal.Invoke(model, true);
    }

    /// <summary>
    /// Gives back a placed model with listeners attached, but adds it to no list and announces
    /// nothing; both are left to the caller. Throws when the library does not know the character.
    /// </summary>
    SatelliteCharacterModel CreateSatelliteCharacterModel(
        SatelliteCharacterParams animal,
        ISatelliteCharacterTarget target,
        int eventId = 0
    )
    {
        var kind = Library.Instance.GetCharacterData(animal.characterId)
            ?? throw new InvalidDataException(
                "Satellite character library data not found or character type is not satellite. "
                    + $"Character id{animal.characterId}"
            );
        var model = animal.CreateSatelliteCharacterModel(kind, userData.userPreferences);
        (model.targetId, model.eventId) = (target.GetSatelliteTargetId(), eventId);
        model.SetMovementArea(target.GetSatelliteMoveBounds(), animal.moveDistance, force: false);
        Place(model, target.GetSatelliteSpawnPoint());
        // Reads the cell that Place has just set, so it must follow it. In a locked area no move
        // area is assigned.
        if (isometricLayout.IsAreaUnlockedAtPoint(model.isoX, model.isoY))
            model.SetMoveAreaId(isometricLayout.GetNodeAreaId(model.isoX, model.isoY));
        AddWalkerSignals(model);
        return model;
    }

    /// <summary>
    /// The matches are copied before removal, so Remove cannot disturb the enumeration. The
    /// predicate then runs a second time to shrink the list, so it must give the same answer after
    /// a satellite has been removed.
    /// </summary>
    void RemoveSatellites(Predicate<SatelliteCharacterModel> match)
    {
        satelliteCharacters.FindAll(match).ForEach(satellite => satellite.Remove(dispose: true));
        satelliteCharacters.RemoveAll(match);
    }

    void ClearWalkers()
    {
        Logger.Log($"satelliteCharacters count before {satelliteCharacters.Count}");
        // Nobody would see their parting effects.
        satelliteCharacters.ForEach(satellite => satellite.entityEffectSignal.RemoveAll());
        RemoveSatellites(_ => true);
        Logger.Log($"satelliteCharacters count after {satelliteCharacters.Count}");
        fakeGoalsController.Clear();
        fakeCharacters.Clear();
        entourage.Clear();
        RemoveVisitors();
    }
}
