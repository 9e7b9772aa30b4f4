/*
 * Keeps a worker near its building, which SetHomeObject supplies and UpdateMoveBehavior turns into
 * a movement area. Until a building is set, the area is left as it was and there is no start
 * point.
 */
namespace Furrowdale.Characters;

/// <summary>A worker who belongs to one building and needs no home.</summary>
public class LocalWorkerModel : CharacterModel
{
    const int MOVE_DISTANCE = 5;

    ObjectModel? localWorkerObject;

    public LocalWorkerModel(
        RawCharacterLocationData data,
        AbstractCharacterData staticModel,
        CharacterAppearanceHandler? appearance,
        IUserData userData,
        CharactersHandler charactersHandler
    )
        : base(data, staticModel, appearance, userData, charactersHandler) =>
        charactersHandler.AttachLocalWorkerToObject(this);

    public override string groupName => "peasants";
    public override bool isSettler => false;
    public override bool isTaxpayer => false;
    public override bool canWork => isFreeForWork;

    public void SetHomeObject(ObjectModel? building) => localWorkerObject = building;

    public Point? GetLocalWorkerObjectStartPoint() => localWorkerObject?.GetRandomBottomInnerBorderPoint();

    public void UpdateMoveBehavior()
    {
        // With force false the worker isn't sent to the area at once.
        if (localWorkerObject != null)
            SetMovementArea(localWorkerObject.GetBounds(), MOVE_DISTANCE, force: false);
    }

    public override void OnViewInit()
    {
        // Comes first because it clears the move behavior; the area is then set on the cleared
        // walker.
        base.OnViewInit();
        UpdateMoveBehavior();
    }

    protected override WorkerBehaviorBase CreateWorkerBehavior() => new WorkerBehavior(moveBehavior);

    /// <summary>
    /// The static data must be LocalWorkerData. Any other kind makes the cast throw inside the base
    /// constructor, before the worker is attached to an object.
    /// </summary>
    protected override AppearanceBehavior CreateAppearanceBehavior(CharacterAppearanceHandler? appearance) =>
        new LocalWorkerAppearanceBehavior(appearance, (LocalWorkerData)staticModel);
}
