namespace Furrowdale.Resources;

/// <summary>Owns the player's resources, and applies to them what the server's answers say.</summary>
public partial class ResourcesHandler(IUserData userData)
{
    /// <summary>Raised after every batch of changes and every collected piece of loot.</summary>
    public readonly Signal changeResourcesSignal = new();
    public readonly Signal outfitResourceChangeSignal = new();

    /// <summary>The green of the texts that tell of an order's rewards, which are credited at once.</summary>
    public static readonly Color notificationColor = Color.FromRgb(0x1C8C13);

    readonly List<GameResource> resources = [];
    readonly Dictionary<int, GameResource> resourcesById = [];

    /// <summary>Every resource the player can hold, by its id.</summary>
    public IReadOnlyDictionary<int, GameResource> allResources => resourcesById;

    public IUserData userData { get; } = userData;

    /// <summary>The buildings that sent the player off for a missing resource, to be led back to.</summary>
    public FetchReturn fetchReturn => field ??= new(userData);
    public MainResourcesModel mainResources { get; private set; } = null!;
    public VipLevelHandler vipLevelHandler { get; private set; } = null!;

    public GameResource basicResource => mainResources.basic;
    public GameResource premiumResource => mainResources.premium;
    public GameResource experienceResource => mainResources.experience;
    public RenewableResource energyResource => mainResources.energy;
    public RenewableResource socialEnergyResource => mainResources.socialEnergy;
    public RenewableResource visitSocialEnergy => mainResources.visitSocialEnergy;
    public int basicResourceId => basicResource.instanceId;
    public int maxEnergyPerVisit => vipLevelHandler.maxEnergyPerVisit;
    public int followingLimit => vipLevelHandler.followingLimit;

    public TimerController timerController => userData.timerController;
    public PlayerPreferences userPreferences => userData.userPreferences;
    public ModifiersHandler? modifiersHandler => userData.modifiersHandler as ModifiersHandler;
    public IFindResourceHelper resourceHelper
    {
        get => field ?? userData.resourceHelper;
        set;
    }
    public SeasonModel? activeSeason => userData.seasonsHandler.activeSeason;

    public string? locationImageUrl => userData.locationHandler.GetLocationContextImageUrl();

    static GameConfig config => Library.Instance.config;
    UserInterfaceModel ui => userData.uiModel;

    /// <summary>Makes a model of every library resource, with the amounts of the login answer.</summary>
    public void Init(AuthResponse data)
    {
        foreach (var resourceData in Library.Instance.resources.Values)
            AddResource(resourceData, data.resources?.GetValueOrDefault(resourceData.id));
        HoldBackUntoldRewards();

        InitStorage();
        inboxResourceHandler.Init(data.inbox_resources);
        vipLevelHandler = new(userData.player.vipLevel, this);
        vipLevelHandler.onLevelChangeSignal.Add(OnVipLevelChange);
        mainResources = new(Main<GameResource>(config.experienceResourceId))
        {
            premium = Main<GameResource>(config.premiumResourceId),
            basic = Main<GameResource>(config.basicResourceId),
            energy = Main<RenewableResource>(config.energyResourceId),
            water = GetResource(config.waterResourceId),
            social = GetResource(config.socialResultResourceId),
            socialEnergy = Main<RenewableResource>(config.socialEnergyResourceId),
            visitSocialEnergy = CreateNeighbourSocialEnergy(config.socialEnergyResourceId),
        };
        mainResources.onLvLChangeSignal.Add(OnLevelChange);
        userData.uiModel.SetMainResourcesModel(mainResources);
    }

    public GameResource? GetResource(int resourceId) => resourcesById.GetValueOrDefault(resourceId);

    public StoredObjectResource? GetResourcesByObjectId(int storableObjectId) =>
        resources
            .OfType<StoredObjectResource>()
            .FirstOrDefault(resource => resource.storableObjectId == storableObjectId);

    public bool IsCoin(GameResource resource) => resource == basicResource;

    public bool IsPremium(GameResource resource) => resource == premiumResource;

    public bool IsEnergy(GameResource resource) => resource == energyResource;

    public bool IsSocialEnergy(GameResource resource) => resource == socialEnergyResource;

    public bool IsSocial(GameResource resource) => resource == mainResources.social;

    public bool IsMainSocial(GameResource resource) => IsSocial(resource);

    public bool IsSocialReward(GameResource resource) =>
        resource.instanceId == config.socialPositiveResourceId
        || resource.instanceId == config.socialNegativeResourceId;

    public BaseModifierStrategy GetModifierStrategy(string type) => modifiersHandler!.GetStrategy(type);

    public void SendCommand(AbstractCommand command) => userData.SendCommand(command);

    public void UpdateResourceCosts(Dictionary<string, List<Cost>> costs)
    {
        foreach (var lines in costs.Values)
            UpdateResourceArray(lines);
    }

    /// <summary>Applies amounts, or capacities and timers, and then tells the listeners once.</summary>
    public void UpdateResourceArray(IEnumerable<Cost>? costs)
    {
        if (costs is null)
            return;

        foreach (var cost in costs)
            UpdateResource(cost);
        OnResourcesChange();
    }

    /// <summary>Never throws, so that one bad line does not cost the player the rest of an answer.</summary>
    public void UpdateResource(Cost data)
    {
        try
        {
            if (GetResource(data.resource_id) is not { } resource)
                Logger.LogWarn(
                    $"[resources] Unable to update user resource. Resource model not found. Id {data.resource_id}"
                );
            else if (data is CommonResourceParam parameters)
                resource.Update(parameters);
            else
                resource.Update(data);
        }
        catch (Exception error)
        {
            Logger.LogWarn($"[resources] Unable to update user resource. Id: {data.resource_id}. {error.Message}");
        }
    }

    public void UpdateNeighbourEnergyAmount(int delta) => visitSocialEnergy.UpdateAmount(delta, true);

    /// <summary>The visit is over: its energy goes, and no use of it is awaited any more.</summary>
    public void ResetNeighbourEnergyAmount()
    {
        UpdateNeighbourEnergyAmount(-visitSocialEnergy.amount);
        OnVisitOver();
    }

    /// <summary>Reports the premium currency that an answer gives and takes.</summary>
    public void SendResourceUpdateAnalytics(AppliedCostData? appliedCosts)
    {
        if (appliedCosts is null)
            return;

        try
        {
            foreach (var (reason, lines) in appliedCosts.positiveCosts.Concat(appliedCosts.negativeCosts))
            foreach (var line in lines.Where(line => line.resource_id == config.premiumResourceId))
            {
                if (line.delta > 0)
                    userData.fbLogger.EarnVirtualCurrency(line.delta, reason);
                else
                    userData.fbLogger.SpendVirtualCurrency(-line.delta, reason);
            }
        }
        catch (Exception error)
        {
            Logger.LogWarn($"[resources] send update resources analytics error. {error.Message}");
        }
    }

    void OnResourcesChange()
    {
        changeResourcesSignal.Invoke();
        UpdateStorageNotifications();
    }

    void AddResource(AbstractResourceData data, RawResourceParam? record)
    {
        try
        {
            var resource = data.CreateUserModel(record ?? data.GetDefaultUserData(), this);
            resourcesById.Add(data.id, resource);
            resources.Add(resource);
        }
        catch (Exception error)
        {
            Logger.LogWarn($"[resources] unable to create resource {data.id}. {error.Message}");
        }
    }

    T Main<T>(int id)
        where T : GameResource =>
        GetResource(id) as T ?? throw new InvalidDataException($"Main resource {id} is missing or of the wrong type");

    /// <summary>The energy left for the current visit: a second model of social energy, outside the list.</summary>
    RenewableResource CreateNeighbourSocialEnergy(int socialEnergyResourceId)
    {
        var record = new RawResourceParam { id = socialEnergyResourceId, capacity = maxEnergyPerVisit };
        var energy = (RenewableResource)
            Main<RenewableResource>(socialEnergyResourceId).staticModel.CreateUserModel(record, this);
        // A VIP level changes how much a visit holds, which the neighbours and a visit under way follow.
        energy.changeCapacitySignal.Add(() => userData.neighboursHandler?.OnSocialEnergyCapacityChange());
        return energy;
    }
}
