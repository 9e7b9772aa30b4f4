namespace Furrowdale.Characters;

// Where the pet is on the map: at home while hungry, round its house while free, behind the avatar while following.
public partial class PetModel
{
    public override void OnViewInit()
    {
        base.OnViewInit();
        UpdateMoveBehavior();
        viewInitialized = true;
        FaceAsHouse();
    }

    /// <summary>Puts the pet where its state says it belongs.</summary>
    public void UpdateMoveBehavior()
    {
        SetVisible(true);
        petMoveBehavior.canMove = petRewardBehavior.rewardedModifierIndex == 0 && !isWorking;
        if (isHungry && petHouse != null && !isWorking)
        {
            if (petHouse.isOnActiveLocation)
                MoveToDwelling();
            else
                RemoveFromLocation();
            petMoveBehavior.canMove = false;
        }
        if (isFree && petHouse != null && !isWorking)
        {
            if (!petHouse.isOnActiveLocation)
                RemoveFromLocation();
            else
                SetMovementArea(petHouse.GetBounds(), MOVE_DISTANCE, force: canMove);
        }
        if (isFollower && avatar != null)
            avatar.petBehavior.AttachPet(this);
        else
            removeFromAvatarSignal.Invoke();
    }

    public override void MoveToDwelling()
    {
        if (petHouse == null)
            return;
        var target = GetHouseActionPoint(petHouse);
        if (!moveBehavior.IsAtPoint(target.x, target.y) || !isHungry)
            moveBehavior.RequestMove(target.x, target.y, ignorePassableTile: true, 0);
        else
            appearanceBehavior.SetHungryState();
    }

    /// <summary>The house has been put down or turned.</summary>
    public void MoveToHome()
    {
        if (isHungry)
            MoveToDwelling();
        else if (isFree && petHouse != null)
            SetMovementArea(petHouse.GetBounds(), MOVE_DISTANCE, force: canMove);
    }

    /// <summary>The house has been picked up: a hungry pet waits where it stands.</summary>
    public void OnStartMoveHome()
    {
        if (isHungry)
            ClearGoals();
    }

    public void ClearGoals()
    {
        if (moveBehavior.hasMovePath)
            OnPathNotFound();
        SetIdleState();
    }

    /// <summary>The pet leaves the drawn location, and lives on.</summary>
    public void RemoveFromLocation()
    {
        Remove(dispose: false);
        charactersHandler.RemoveFromLocationCharacters(this);
    }

    /// <summary>Brings a pet that has come to follow onto the drawn location; false when it was there already.</summary>
    public bool ChangePetLocation() =>
        userData.locationHandler.GetActiveLocationModel()?.ChangePetLocation(this) ?? false;

    /// <summary>Where the characters handler puts the pet when it comes onto the location.</summary>
    public Point? GetPetHouseStartPoint() =>
        petHouse switch
        {
            null => null,
            _ when isHungry => GetHouseActionPoint(petHouse),
            _ when isFollower && avatar != null => new(avatar.isoX, avatar.isoY),
            _ => petHouse.GetRandomBottomInnerBorderPoint(),
        };

    public int GetMoveDistance() => MOVE_DISTANCE;

    public override void OnPathFound(List<IPoint> path)
    {
        base.OnPathFound(path);
        petRewardBehavior.UpdateRewardState();
    }

    public override void OnPetRewardStateChange(bool isRewardState) => ChangeIsoBounds(isRewardState);

    public override WorldHintView? GetHint() => ActualizeHint(base.GetHint());

    public override WorldHintView? GetVisitHint() => ActualizeHint(base.GetVisitHint());

    public override ViewRenderer GetViewRenderer(Node parentLayer) => new PetViewRenderer(this, parentLayer);

    protected override void InitRenderer() => _renderer = new PetStateRenderer();

    protected override void OnMoveComplete()
    {
        if (isHungry)
            appearanceBehavior.SetHungryState();
        else if (isWorking)
        {
            base.OnMoveComplete();
            return;
        }
        else
            SetIdleState();
        petRewardBehavior.UpdateRewardState();
        FaceAsHouse();
    }

    Point GetHouseActionPoint(PetHouseModel house) =>
        house.GetGoalActionPoint(isoX, isoY, engagePointRequired: true) is { } point
            ? new(house.isoX + point.x, house.isoY + point.y)
            : house.GetRandomBottomInnerBorderPoint() ?? new(house.isoX, house.isoY);

    void FaceAsHouse()
    {
        moveBehavior.SetDirectionScale(petHouse is { flipped: true } ? -1 : 1);
        changeStateSignal.Invoke();
    }

    WorldHintView? ActualizeHint(WorldHintView? baseHint)
    {
        if (instanceId <= 0)
            return null;
        if (baseHint is HintBase titled)
            titled.Description(isRewardState ? Translator.Translate("pet_reward_state_description") : null);
        return baseHint;
    }
}
