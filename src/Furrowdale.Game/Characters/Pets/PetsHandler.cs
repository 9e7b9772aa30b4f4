namespace Furrowdale.Characters.Looks;

/// <summary>
/// Every pet that the library offers, with the player's own where the player has it; it sorts them for the pets'
/// window and opens that window.
/// </summary>
public class PetsHandler : IPetsHandler
{
    readonly IUserData userData;

    public PetsHandler(IUserData userData)
    {
        this.userData = userData;
        userData.uiModel.petCollectionSignal.Add(house => ShowPetsWindow(house));
    }

    /// <summary>An entry has left the collection.</summary>
    public Signal removePetSingal { get; } = new();

    /// <summary>Null until <see cref="Init"/> has found pet houses in the library.</summary>
    public List<PetCollectionEntity>? petModels { get; private set; }
    public string sortingParams { get; private set; } = PetSorting.ALPHABET;
    public bool hasPetModels { get; private set; }

    public void Init()
    {
        var houses = Library.Instance.GetObjectsByTypes(ObjectType.TYPE_PET_HOUSE).OfType<PetHouseObjectData>();
        if (houses.Any())
            InitModels([.. houses.Select(house => house.characterId)]);
    }

    public void Update(PetModel pet)
    {
        if (petModels?.Find(entry => entry.libraryId == pet.libraryId) is not { } entry)
            return;
        entry.petModel = pet;
        hasPetModels = true;
        userData.uiModel.ChangeHasPet(true);
    }

    public void Remove(PetModel pet)
    {
        if (petModels?.Find(entry => entry.libraryId == pet.libraryId) is not { } entry)
            return;
        petModels.Remove(entry);
        removePetSingal.Invoke();
    }

    public List<PetCollectionEntity> GetPetModels(string? sortParams)
    {
        sortingParams = sortParams ?? PetSorting.ALPHABET;
        petModels?.Sort(SortByParams);
        return petModels ?? [];
    }

    /// <summary>Without a house, the window opens on the first pet that the player owns; none when there is none.</summary>
    public PetHouseWindowModel? GetPetWindowModel(PetHouseModel? house)
    {
        house ??= GetPetModels(null).Find(entry => entry.petModel != null)?.petModel?.petHouse;
        return house == null
            ? null
            : new PetHouseWindowModel(house, this, userData.customizationHandler.notificationHandler);
    }

    public void ShowPetsWindow(PetHouseModel? house, bool isModal = false) =>
        userData.uiModel.ShowWindow(GetPetWindowModel(house), isModal, ignoreIfQueued: false);

    /// <summary>
    /// A pet that the player has not got says to build its house first: pressed, it opens the catalogue on that house,
    /// or says that the house is not for sale here.
    /// </summary>
    public void ShowHouseWares(PetData pet)
    {
        List<int> houses =
        [
            .. Library
                .Instance.GetObjectsByTypes(ObjectType.TYPE_PET_HOUSE)
                .OfType<PetHouseObjectData>()
                .Where(house => house.characterId == pet.id)
                .Select(house => house.id),
        ];
        var show = new ShowObjectWaresWindowAction((UserData)userData, houses);
        show.SetHighlightObjectIds(houses);
        if (show.canExecute)
            userData.uiModel.CloseAllWindows(show.Execute);
        else
            show.ShowNotAvailableWareNotification();
    }

    void InitModels(List<int> petIds)
    {
        petModels = [];
        hasPetModels = false;
        foreach (var id in petIds)
        {
            if (Library.Instance.GetCharacterData(id) is not PetData data)
                continue;
            var entry = new PetCollectionEntity(data)
            {
                petModel = userData.locationHandler.GetCharactersByLibraryId(id).FirstOrDefault() as PetModel,
            };
            hasPetModels |= entry.petModel != null;
            petModels.Add(entry);
        }
        userData.uiModel.ChangeHasPet(hasPetModels);
    }

    /// <summary>Owned pets come first, in the chosen order; the others follow by name.</summary>
    int SortByParams(PetCollectionEntity a, PetCollectionEntity b) =>
        (a.petModel, b.petModel) switch
        {
            (null, null) => string.Compare(a.name, b.name, StringComparison.OrdinalIgnoreCase),
            (null, _) => 1,
            (_, null) => -1,
            var (first, second) => sortingParams switch
            {
                PetSorting.LOCATION => first.locationId.CompareTo(second.locationId),
                PetSorting.LEVEL => second.level - first.level,
                _ => string.Compare(first.name, second.name, StringComparison.OrdinalIgnoreCase),
            },
        };
}

public static class PetSorting
{
    public const string ALPHABET = "alphabet";
    public const string LEVEL = "level";
    public const string LOCATION = "location";
}

/// <summary>One pet of the library in the pets' window, with the player's own pet of that kind if there is one.</summary>
public class PetCollectionEntity(PetData petData) : IRenderableItem
{
    public const string ITEM_TYPE = "pet-collection-item";

    public PetData petData { get; } = petData;
    public PetModel? petModel { get; set; }
    public int libraryId => petData.id;
    public string name => petData.name;

    public BaseRenderableItem? Render(string itemType) =>
        itemType == ITEM_TYPE
            ? ReRender(itemType, petModel != null ? Templates.Create<PetItem>() : Templates.Create<EmptyPetItem>())
            : null;

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item)
    {
        if (itemType != ITEM_TYPE)
            throw new NotSupportedException($"PetCollectionEntity. Item type {itemType} is not supported");
        if (item is PetItem owned && petModel != null)
            owned.Init(petModel);
        else if (item is EmptyPetItem empty)
            empty.Init(petData);
        return item;
    }

    public Type GetViewType(string itemType) =>
        itemType != ITEM_TYPE
            ? throw new NotSupportedException($"PetCollectionEntity. Item type {itemType} is not supported")
        : petModel != null ? typeof(PetItem)
        : typeof(EmptyPetItem);
}
