namespace Furrowdale.Characters;

// The walkers that no player owns: animals and passers-by.
public partial class CharactersHandler
{
    readonly List<SatelliteCharacterModel> satelliteCharacters = [];
    readonly List<FakeCharacterModel> fakeCharacters = [];
    readonly LocationEntourageHandler entourage = new();

    // TODO(social): visitors, a neighbour's avatar and pet: CreateVisitor, RemoveVisitors, and stepping them.
    public AvatarModel? GetVisitor() => null;

    /// <summary>Makes the location's own animals, all or none. The caller draws them.</summary>
    public List<SatelliteCharacterModel> CreateLocationSatelliteCharacters(
        IEnumerable<LocationSatelliteCharacterTarget>? targets
    )
    {
        List<SatelliteCharacterModel> animals = [];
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

    public FakeCharacterModel CreateFakeCharacter(int characterId, Point startPoint)
    {
        var model = new FakeCharacterModel(RequireCharacterData(characterId), userData.userPreferences);
        model.pathRequestSignal.Add(OnCharacterPathRequest);
        Place(model, startPoint);
        characterAddedSignal.Invoke(model, false);
        fakeCharacters.Add(model);
        return model;
    }

    public void RemoveFakeCharacter(FakeCharacterModel model) => fakeCharacters.Remove(model);

    public void CreateFakeCharacterGoal(string action, FakeCharacterGoalsConfig? config, ObjectModel source) =>
        fakeGoalsController.CreateGoal(action, config, source);

    public void ClearFakeCharacterGoals(int objectId) => fakeGoalsController.ClearGoals(objectId);

    void OnSatelliteCharacterSpawn(ISatelliteCharacterTarget target, List<StateCharacterParams> animals)
    {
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
        foreach (var satellite in satelliteCharacters.Where(one => one.targetId == target.GetSatelliteTargetId()))
            satellite.SetMovementArea(target.GetSatelliteMoveBounds(), satellite.moveDistance, force: false);
    }

    void AddSatelliteCharacter(SatelliteCharacterParams animal, ISatelliteCharacterTarget target)
    {
        var model = CreateSatelliteCharacterModel(animal, target);
        satelliteCharacters.Add(model);
        characterAddedSignal.Invoke(model, true);
    }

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
        if (isometricLayout.IsAreaUnlockedAtPoint(model.isoX, model.isoY))
            model.SetMoveAreaId(isometricLayout.GetNodeAreaId(model.isoX, model.isoY));
        AddWalkerSignals(model);
        return model;
    }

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
    }
}
