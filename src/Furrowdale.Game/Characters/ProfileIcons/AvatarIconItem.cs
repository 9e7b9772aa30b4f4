namespace Furrowdale.Characters.Looks;

/// <summary>A profile icon in the list: grey while locked, with marks for a price, a new icon and a held resource.</summary>
[ItemView<AvatarIconModel>(AvatarIconModel.ITEM_TYPE)]
public class AvatarIconItem : BaseRenderableItem, IItemView<AvatarIconModel>
{
    public const float SIZE = 220;

    public readonly Signal<AvatarIconItem> selectSignal = new();

    protected CardFrame stroke = null!;
    protected UiNode shadow = null!;
    protected UiNode tickIcon = null!;
    protected UiNode paidIndicator = null!;
    ImageLoader priceIcon = null!;
    protected UiNode? notificationNew;
    protected NotificationCircle? notification1;
    protected RibbonSmallEventTimerView timerView = null!;
    protected ProfileImageLoader picture = null!;
    AvatarIconModel? _model;

    public override float baseWidth => SIZE;
    public override float baseHeight => SIZE;

    /// <summary>Set while on the stage too, as the preview's is: the view then follows the new icon.</summary>
    public AvatarIconModel? model
    {
        get => _model;
        set
        {
            if (ReferenceEquals(_model, value))
                return;
            ReleaseListeners();
            _model = value;
            if (isAddedToStage)
                AddListeners();
        }
    }

    public virtual bool selected
    {
        set
        {
            shadow.Active = !value;
            stroke.selected = value;
            model?.selected = value;
        }
    }

    public bool tickVisible
    {
        get => tickIcon.Active;
        set => tickIcon.Active = value;
    }

    public void Init(AvatarIconModel data) => Init((IRenderableItem)data);

    public override void Init(IRenderableItem data)
    {
        if (data is AvatarIconModel icon)
            model = icon;
        base.Init(data);
        notification1?.Init();
        (paidIndicator.Active, timerView.visible) = (false, false);
        notificationNew?.Active = false;
        selected = model?.selected ?? false;
        tickVisible = isWornInSight;
    }

    // Worn, an icon is ticked only while the HUD shows it: a sign-in without a picture leaves the default icon there,
    // and the portrait the HUD falls back on bears the tick.
    bool isWornInSight => model is { isActive: true } and not AvatarDefaultIconModel { isShownForPlayer: false };

    public override bool HasEqualData(object? data) => ReferenceEquals(data, model);

    public override void DrawItem()
    {
        tickVisible = isWornInSight;
        SetIconUrl(GetIconUrl());
        DrawLockState();
        DrawTemporary();
        DrawNotification();
    }

    protected override string? GetIconUrl() => model?.iconUrl;

    protected override void LoadIcon(string? url)
    {
        picture.isRequireFrame = model?.isRequiredFrame ?? false;
        picture.Reload(url);
    }

    protected override void SetTitleText(string text) { }

    protected override void SetDescriptionText(string? text) { }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        model?.UpdateStateNew(DrawNotification);
        selectSignal.Invoke(this);
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        AddListeners();
    }

    protected virtual void AddListeners() => Listen(model?.changeLockSignal, DrawItem);

    void DrawLockState()
    {
        var locked = model is { isUnlocked: false, isResourceHeld: false };
        paidIndicator.Active = locked && model!.isPaid;
        if (paidIndicator.Active)
            _ = priceIcon.LoadImage(model!.GetCosts().FirstOrDefault()?.iconURL);
        picture.image.Grey = locked ? 1 : 0;
    }

    void DrawTemporary()
    {
        timerView.visible = model?.isTimerViewRequired ?? false;
        if (timerView.visible)
            timerView.Init(model!.temporaryModel);
    }

    void DrawNotification()
    {
        notificationNew?.Active = model?.IsNew() ?? false;
        notification1?.SetNotificationNumber(model is { isUnlocked: false, isResourceHeld: true } ? 1 : 0);
    }

    /// <summary>The tile, with room for what a subclass lays over it.</summary>
    protected UiNode Tile(float size, params ReadOnlySpan<Node?> extra) =>
        Ui.Box(
                "Icon",
                Ui.Shape(Shapes.Panel with { Fill = Palette.Shadow }).Stretch().Ref(out shadow),
                Kit.Card(out stroke).Stretch(),
                Kit.Profile(out picture, size - 40).NoHits()
            )
            .Holding(extra)
            .Holding(
                // What it costs: a gem, a coin, or the first of several. The marks on the corners reach no further
                // out than the gap between tiles, so that none lies on a neighbour's.
                Kit.Picture(out priceIcon, 48).OnCorner(Place.BottomLeft, 10).Ref(out paidIndicator).NoHits(),
                Kit.Icon("ui_ico_tick", 56).OnCorner(Place.BottomRight, 22).Ref(out tickIcon).NoHits(),
                Kit.Icon("ui_ico_ctg_new", 56).OnCorner(Place.TopLeft, 24).Ref(out var isNew).NoHits(),
                Kit.Counter(out var count),
                Kit.Lifetime(out timerView).OnCorner(Place.Bottom, -10).NoHits()
            )
            .Hittable()
            .Sized(size, size)
            .Do(_ => (notificationNew, notification1, imageLoader) = (isNew, count, picture));

    [Template("Prefabs/Items/AvatarIconItem")]
    Node Build() => Tile(SIZE);
}

/// <summary>The first icon: the player's own picture, once signed in to the social network.</summary>
[ItemView<AvatarDefaultIconModel>(AvatarIconModel.ITEM_TYPE)]
public class AvatarDefaultIconItem : AvatarIconItem, IItemView<AvatarDefaultIconModel>
{
    UiNode facebookLogo = null!;

    AvatarDefaultIconModel? iconModel => model as AvatarDefaultIconModel;
    bool isSignedIn => iconModel?.isLoggedToFacebook ?? false;

    public override bool selected
    {
        set => base.selected = value && isSignedIn;
    }

    public void Init(AvatarDefaultIconModel data) => Init((IRenderableItem)data);

    public override void DrawItem()
    {
        facebookLogo.Active = !isSignedIn;
        if (isSignedIn)
            base.DrawItem();
        else
            selected = false;
    }

    protected override string? GetIconUrl()
    {
        if (iconModel is { isIconReady: true } ready)
            return ready.iconUrl;
        iconModel?.RequestFacebookProfilePicture();
        return "";
    }

    protected override void OnMouseClickHandler()
    {
        if (isSignedIn)
            base.OnMouseClickHandler();
        else
            iconModel?.Login(OnLogin);
    }

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(iconModel?.profilePictureReadySignal, OnProfilePictureReady);
    }

    void OnLogin()
    {
        iconModel?.InvokeRedrawIconList();
        selectSignal.Invoke(this);
    }

    void OnProfilePictureReady()
    {
        LoadIcon(iconModel?.iconUrl);
        facebookLogo.Active = false;
    }

    [Template("Prefabs/Items/AvatarDefaultIconItem")]
    Node Build() =>
        Tile(
            SIZE,
            Ui.Box(
                    "Sign in",
                    // Room for the invitation's two lines at full size.
                    Kit.Icon("ui_icon_friends", 96).At(0, 26),
                    Kit.Text("ui_avatar_icon_sign_in", TextStyles.Small).Sized(SIZE - 8, 72).At(0, -60)
                )
                .Stretch()
                .NoHits()
                .Ref(out facebookLogo)
        );
}
