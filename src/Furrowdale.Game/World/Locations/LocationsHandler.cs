namespace Furrowdale.World;

// TODO(world): build this; so far it holds only what its callers need, and is inert.
public class LocationsHandler : ILocationHandler
{
    private readonly UserData userData;

    public LocationsHandler(UserData userData) => this.userData = userData;

    public Signal initializedSignal { get; } = new();
    public Signal townHallConstructedSignal { get; } = new();
    public CustomDecorationHandler customDecorationHandler { get; } = new();
    public EpisodesAccessHandler episodesAccessHandler { get; } = new();

    public void Init(ILocationData data) { }

    public void UpdateLocations(Dictionary<int, RawUserLocationData>? locations) { }

    public void UpdateAreas(Dictionary<int, RawUserAreaData>? areas) { }

    public void UpdateObjects(Dictionary<int, RawUserObjectData?>? objects) { }

    public void UpdateCharacters(Dictionary<int, RawCharacterLocationData?>? characters) { }

    public void UpdateCharacterAppearances(Dictionary<int, RawAppearancesLocationData>? appearances) { }

    public void UpdateAppearancesByLevel(int level) { }

    public void ProcessChangedStatusCharacters(Dictionary<int, RawUserQuestData> quests) { }

    public UserLocationModel? GetUserLocation(int locationId, bool ignoreEvent) => null;

    public UserLocationModel? GetMainLocation() => null;

    public void SetLocation(UserLocationModel? target, Action? onReady, bool ignorePhase) =>
        Ticker.CallOnNextFrame(() =>
        {
            userData.uiModel.RemovePreloader();
            initializedSignal.Invoke();
        });

    public string? GetAvatarName() => null;

    public string? GetAvatarTitle() => null;

    public bool IsLocationActive(int locationId) => false;

    public TownHallModel? GetTownHall() => null;

    public AvatarModel? GetAvatar() => null;

    public PetModel? GetPlayerPet() => null;

    public void InitLocationPet() { }

    public void OnDisconnect() { }
}
