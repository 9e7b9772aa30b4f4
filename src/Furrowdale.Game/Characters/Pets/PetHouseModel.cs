namespace Furrowdale.Characters.Looks;

/// <summary>The house of one pet: it shows whether the pet is hungry, and a tap opens the pets' window on that pet.</summary>
public class PetHouseModel : FakeWorkTargetModel, IPetHome
{
    ShowPetHouseWindowAction? showWindowAction;

    public PetHouseModel(RawUserObjectData data, PetHouseObjectData staticModel, IUserData userData)
        : base(data, staticModel, userData) => UpdateDomainProperties(data);

    public PetModel? petModel { get; private set; }

    /// <summary>The instance id of the pet that lives here.</summary>
    public int characterId { get; private set; }

    /// <summary>Set when the window opened for this house is to point at the pet's action button.</summary>
    public bool showActionButtonHelper { get; set; }
    public string description => field ??= Translator.Translate(houseAttributes.descriptionAlias);

    protected override bool internalRemovable
    {
        get
        {
            if (petModel is not { isFollower: true })
                return base.internalRemovable;
            ShowObjectNotification(Translator.Translate("ui_notification_remove_has_pet"));
            return false;
        }
    }

    public PetHouseObjectAttributes houseAttributes => (PetHouseObjectAttributes)objectAttributes;

    public void AttachPet(PetModel pet)
    {
        if (petModel == pet)
            return;
        petModel?.changeSignal.Remove(DispatchChangeStateSignal);
        petModel = pet;
        pet.petHouse = this;
        pet.changeSignal.Add(DispatchChangeStateSignal);
        DispatchChangeStateSignal();
    }

    public PetModel? GetPetModel() => petModel;

    public string GetDescription() => description;

    public override IEntityAction? GetMainAction() => showWindowAction ??= new(this, userData);

    public override IEntityAction GetBuildAction() => new PetHouseBuildAction(this, userData);

    /// <summary>A new house asks for its pet's name.</summary>
    public override void AfterBuildCommandUpdate()
    {
        base.AfterBuildCommandUpdate();
        if (isConstructed && petModel != null)
            petModel.ShowRenameWindow(isModal: false);
    }

    public override void StartDrag()
    {
        base.StartDrag();
        petModel?.OnStartMoveHome();
    }

    public override void RemoveMovableView()
    {
        base.RemoveMovableView();
        petModel?.MoveToHome();
    }

    public override void FlipHorizontal()
    {
        base.FlipHorizontal();
        if (petModel != null && !isDragged)
            petModel.MoveToHome();
    }

    public void ShowHelper(UIComponent component) => PanelArrowPointer.ShowArrowPointerAt(component, numJumps: 6);

    protected override GraphicStateData? GetConstructedState() =>
        petModel is { isHungry: true } ? houseAttributes.hungryState : houseAttributes.idleState;

    protected override void UpdateDomainProperties(RawUserObjectData data)
    {
        base.UpdateDomainProperties(data);
        if (data is RawPetHouseData { pet_house.character_id: { } id })
            characterId = id;
    }

    protected override void BeforeGetHint()
    {
        base.BeforeGetHint();
        DescribeTenant();
    }

    protected override void UpdateHint()
    {
        base.UpdateHint();
        DescribeTenant();
    }

    void DescribeTenant()
    {
        if (petModel != null)
            hint?.Description($"{petModel.name} {Translator.Translate("ui_live_here")}");
    }
}

/// <summary>The record of a pet house, which names its pet.</summary>
[UserObjectRecord(ObjectType.TYPE_PET_HOUSE)]
public class RawPetHouseData : RawFakeWorkUserObjectData
{
    public RawPetHouseResponse? pet_house;
}

public class RawPetHouseResponse
{
    public int? character_id;
}

/// <summary>Opens the pets' window on the house's pet, always with the same model, which keeps its sort.</summary>
public class ShowPetHouseWindowAction(PetHouseModel house, IUserData userData) : ShowWindowAction(house, userData)
{
    protected override WindowBaseModel? CreateWindowParameters() =>
        userData.petsHandler.GetPetWindowModel((PetHouseModel)target);
}

/// <summary>Buys a pet house, whose pet enters by its bottom edge.</summary>
public class PetHouseBuildAction(PetHouseModel house, IUserData userData) : ObjectBuildAction(house, userData)
{
    protected override void SendBuildCommand() =>
        userData.SendCommand(
            new PetHouseBuildCommand(target, ware.libraryId, target.GetRandomBottomInnerBorderPoint())
        );
}

/// <summary>The answer brings the house and its pet.</summary>
public class PetHouseBuildCommand(ObjectModel house, int wareId, Point? characterStartPoint)
    : ObjectBuildCommand(house, wareId)
{
    public Point? characterStartPoint { get; } = characterStartPoint;

    protected override void OnUpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters)
    {
        if (characters == null)
        {
            Logger.LogWarn($"PetHouseBuildCommand. Update characters data is null. {this}");
            return;
        }
        userData.locationHandler.AddNewCharacters(characters, characterStartPoint);
    }
}
