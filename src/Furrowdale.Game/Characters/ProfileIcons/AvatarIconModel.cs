namespace Furrowdale.Characters.Looks;

/// <summary>The player's state of one profile icon: whether it is theirs, worn, new, and for how long it is offered.</summary>
public class AvatarIconModel : IRenderableItem, IEventEntity, IEpisodeEntity, ISeasonEntity
{
    public const string ITEM_TYPE = "avatar-icon-item";

    protected readonly AvatarIconHandler handler;
    protected readonly IUserData? userData;
    bool? _isUnlocked;
    List<CostModel>? costs;
    GameResource? _requiredResource;

    public AvatarIconModel(AvatarIconData? staticData, AvatarIconHandler handler, IUserData? userData)
    {
        this.staticData = staticData;
        this.handler = handler;
        this.userData = userData;
    }

    public Signal changeActiveSignal { get; } = new();
    public Signal changeLockSignal { get; } = new();
    public AvatarIconData? staticData { get; }

    /// <summary>The list's selection mark.</summary>
    public bool selected { get; set; }

    public bool isActive
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            changeActiveSignal.Invoke();
        }
    }

    /// <summary>Until it is known, an icon without a price or a resource to hold is the player's.</summary>
    public virtual bool isUnlocked
    {
        get => _isUnlocked ??= !isPaid && requiredResourceId == 0;
        set
        {
            if (_isUnlocked == value)
                return;
            _isUnlocked = value;
            changeLockSignal.Invoke();
        }
    }

    /// <summary>An unlock of it has been sent and not yet answered.</summary>
    public bool isUnlocking { get; internal set; }

    public virtual int id => staticData!.id;
    public virtual int index => staticData!.index;
    public virtual string? iconUrl => staticData!.iconUrl;
    public virtual bool isRequiredFrame => false;
    public virtual bool isPaid => staticData?.costs is { Length: > 0 };
    public virtual bool visible => staticData!.visible;
    public int requiredResourceId => staticData?.requiredResourceId ?? 0;

    /// <summary>Looked up until it is found.</summary>
    public virtual GameResource? requiredResource =>
        _requiredResource ??=
            requiredResourceId == 0 ? null : userData?.resourcesHandler.GetResource(requiredResourceId);
    public bool isResourceHeld => requiredResource is { amount: > 0 };

    public virtual int eventId => staticData!.eventId;
    public virtual int episodeId => staticData!.episodeId;
    public virtual int seasonId => staticData!.seasonId;
    public EventModel? eventModel { get; set; }
    public EpisodeModel? episode { get; set; }
    public SeasonModel? season { get; set; }
    public virtual bool isTimeLimited => seasonId > 0 || eventId > 0 || episodeId > 0;
    public bool alive => !isTimeLimited || HasActiveTemporality();
    public bool isTimerViewRequired => !isUnlocked && !isResourceHeld && HasActiveTemporality();
    public ITemporary? temporaryModel => TimeLimitedEntityUtil.GetTemporaryTarget(this);

    /// <summary>Whether it deserves the HUD's attention.</summary>
    public bool isMustBeNotify => IsNew() || (!isUnlocked && isResourceHeld);

    public bool HasActiveTemporality() =>
        TimeLimitedEntityUtil.IsOn(eventModel, episode, isInSeason: season is { enableEntities: true });

    public bool IsNew() => staticData is { canBeNew: true } && !handler.WasIconViewed(id);

    /// <summary>A new icon that the player has looked at is new no more.</summary>
    public void UpdateStateNew(Action redrawNew)
    {
        if (!IsNew())
            return;
        handler.SaveIconAsViewed(id);
        redrawNew();
    }

    public List<CostModel> GetCosts() =>
        costs ??= userData?.resourcesHandler.CreateCostModels(
            CostData.CreateCosts(staticData?.costs),
            CostTarget.AVATAR_ICON_UNLOCK
        )
            ?? [];

    /// <summary>Counts only the price that has been asked for before.</summary>
    public int GetPremiumCostAmount() =>
        costs == null ? 0 : userData!.resourcesHandler.GetPremiumAmountFromCosts(costs);

    public virtual string GetDescription() => Library.Translate(staticData?.descriptionAlias);

    public void InvokeRedrawIconList() => handler.updateAvatarIconSignal.Invoke();

    public BaseRenderableItem? Render(string itemType) => ItemView.Find(this, ITEM_TYPE)?.Render(this);

    public BaseRenderableItem? ReRender(string itemType, BaseRenderableItem? item) =>
        ItemView.Find(this, ITEM_TYPE)?.ReRender(this, item);

    public Type? GetViewType(string itemType) => ItemView.Find(this, ITEM_TYPE)?.viewType;
}

/// <summary>The first icon of the list: the player's own picture of the social sign-in.</summary>
public class AvatarDefaultIconModel(AvatarIconHandler handler, LoginHandler loginHandler)
    : AvatarIconModel(null, handler, null)
{
    Task? profilePictureRequest;
    string _iconUrl = "";

    public Signal profilePictureReadySignal { get; } = new();
    public override int id => 0;
    public override int index => 0;
    public override bool isUnlocked => true;
    public override bool visible => true;
    public override bool isPaid => false;
    public override bool isRequiredFrame => true;
    public override GameResource? requiredResource => null;
    public override int eventId => 0;
    public override int episodeId => 0;
    public override int seasonId => 0;
    public override bool isTimeLimited => false;
    public override string? iconUrl => _iconUrl;
    public bool isLoggedToFacebook => loginHandler.isAuthorizedToFacebook;
    public bool isIconReady => _iconUrl != "";

    /// <summary>Whether the HUD shows this picture for a player who has not chosen an icon.</summary>
    public bool isShownForPlayer => handler.showsSocialPicture;

    /// <summary>
    /// Signed in to an account without a picture (as the desktop's made-up one is), it says so; not while the picture
    /// is still on its way. A fetch that fails leaves it without one.
    /// </summary>
    public override string GetDescription() =>
        Translator.Translate(
            isLoggedToFacebook && profilePictureRequest is { IsCompleted: true } && !isIconReady
                ? "avatar_icon_no_picture_description"
                : "avatar_icon_default_description"
        );

    /// <summary>Asks once in a run; a failure leaves the picture empty.</summary>
    public void RequestFacebookProfilePicture() => profilePictureRequest ??= FetchPicture();

    public void Login(Action onLogin) =>
        loginHandler.HandleFacebookSignIn(
            () =>
            {
                RequestFacebookProfilePicture();
                changeLockSignal.Invoke();
                onLogin();
            },
            checkLinkedState: false
        );

    async Task FetchPicture()
    {
        if (await loginHandler.GetFacebookProfilePictureUrl() is not { Length: > 0 } url)
            return;
        _iconUrl = url;
        profilePictureReadySignal.Invoke();
    }
}
