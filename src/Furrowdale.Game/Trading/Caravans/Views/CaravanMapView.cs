namespace Furrowdale.Trading;

/// <summary>
/// A map of stops over its picture, with the traveller on its way. The trading map's view builds on it, and so the
/// points come from an <see cref="IPointsController"/>.
/// </summary>
public class CaravanMapView : UIContainer
{
    public const float WIDTH = 900;
    public const float HEIGHT = 560;

    /// <summary>Where the traveller waits while it is not on its way, from the map's top left corner.</summary>
    static readonly Point DEFAULT_START = new(140, -800);

    protected ContextImagePreview bg = null!;
    protected CaravanTraveler traveler = null!;
    protected UiNode pointContainer = null!;
    protected BaseRenderableItem? pickedPointItem;
    protected string? itemType;
    protected readonly List<BaseRenderableItem> pointItems = [];
    protected Point startPoint = DEFAULT_START;

    public IPointsController? pointsController
    {
        get;
        set
        {
            field?.pickPointSignal.Remove(PickPoint);
            field = value;
            AddSignals();
        }
    }

    public string? travelerFileUrl
    {
        set => traveler.LoadImage(value);
    }

    public bool travelerVisible
    {
        set => traveler.visible = value;
    }

    public virtual void Init(string? itemType)
    {
        this.itemType = itemType;
        Init();
        bg.Init();
        traveler.Init();
        pointItems.Clear();
        startPoint = DEFAULT_START;
    }

    public void SetBg(string? url) => bg.SetContextImage(url);

    public void SetTravelerStartPosition(float x, float y)
    {
        startPoint = new(x, y);
        MoveTravelerToStartPoint();
    }

    public void MoveTravelerToStartPoint()
    {
        traveler.UiNode.AnchoredPosition = new(startPoint.x, startPoint.y);
        traveler.iconScaleX = 1;
    }

    public void Unselect() => (pickedPointItem as CaravanPointItem)?.SetSelected(false);

    public void Reselect() => (pickedPointItem as CaravanPointItem)?.SetSelected(true);

    public void ShowTimer() => traveler.ShowTimer();

    public virtual void DrawView()
    {
        if (pointsController?.GetPoints() is not { } points)
            return;
        ClearMap();
        foreach (var point in points)
        {
            if (point.Render(itemType ?? "") is not { } item)
                return;
            item.DrawItem();
            SetPointPosition(item, point as BaseMapPointModel);
        }
        MoveTravelerToStartPoint();
        PickPoint();
    }

    public void ClearMap()
    {
        pointsController?.ClearMapItemsInPoints();
        pointContainer.DestroyChildren();
        pointItems.Clear();
        pickedPointItem = null;
    }

    public void SetPointPosition(BaseRenderableItem item, BaseMapPointModel? point)
    {
        item.Node.SetParent(pointContainer);
        item.UiNode.AnchorAt(Place.TopLeft);
        item.UiNode.PivotAt(Place.Center);
        if (point != null)
            item.UiNode.AnchoredPosition = new(point.xPosition, point.yPosition);
        pointItems.Add(item);
        AlignPointPosition(item);
    }

    /// <summary>On the next frame, once the label has its width: a label near an edge moves inside the map.</summary>
    public virtual void AlignPointPosition(BaseRenderableItem item) =>
        Ticker.CallOnNextFrame(() =>
        {
            if (item is not CaravanPointItem { IsDestroyed: false } pointItem)
                return;
            var (x, labelWidth) = (item.UiNode.AnchoredPosition.X, pointItem.labelWidth);
            if (x + labelWidth / 1.9f - UiNode.Width is var right and > 0)
                pointItem.SetBackgroundOffset(-right);
            else if (labelWidth / 1.9f - x is var left and > 0)
                pointItem.SetBackgroundOffset(left);
        });

    public virtual void AddSignals() => pointsController?.pickPointSignal.Add(PickPoint);

    public virtual void PickPoint()
    {
        if (pointsController?.GetPoints() is not { Count: > 0 })
        {
            Logger.LogError("[caravan] unable pick point. Points must be not null or empty");
            return;
        }
        (pickedPointItem as CaravanPointItem)?.SetSelected(false);
        pickedPointItem = pointsController.RenderTargetPoint(itemType);
        (pickedPointItem as CaravanPointItem)?.SetSelected(true);
    }

    /// <summary>Puts the traveller where it is with that many seconds left, gliding there when animated.</summary>
    public virtual void SetTime(int time, bool withAnimation)
    {
        traveler.SetTimeText(StringUtils.TimeInActiveFormat(time));
        if (pointsController?.CalculateTravelerPosition(time) is not { } position)
        {
            Logger.LogError("[caravan] unable to get travel position");
            return;
        }
        if (position.point is not { } point)
            return;
        traveler.iconScaleX = position.scaleX;
        var end = new Vector2(
            (float)Math.Round(point.x, MidpointRounding.ToEven),
            (float)Math.Round(point.y, MidpointRounding.ToEven)
        );
        traveler.UiNode.KillTweens();
        if (withAnimation)
            traveler.UiNode.TweenAnchoredPosition(end, 0.5f).WithEase(Ease.OutCubic);
        else
            traveler.UiNode.AnchoredPosition = end;
    }

    protected override void AfterRemovedFromStage()
    {
        pointsController?.pickPointSignal.Remove(PickPoint);
        traveler.UiNode.KillTweens();
        base.AfterRemovedFromStage();
    }

    public static UiNode Build(out CaravanMapView view, float width = WIDTH, float height = HEIGHT) =>
        Build(view = new(), width, height);

    /// <summary>The map's parts, for a view of this class or of one that builds on it.</summary>
    protected static UiNode Build(CaravanMapView view, float width = WIDTH, float height = HEIGHT) =>
        Ui.Box(
                "Map",
                Kit.Scenery(out view.bg, width, height).Stretch(),
                Ui.Box("Points").Stretch().Ref(out view.pointContainer),
                CaravanTraveler.Build(out view.traveler).AnchorAt(Place.TopLeft).PivotAt(Place.Bottom).Hidden()
            )
            .Sized(width, height)
            .With(view);
}

/// <summary>The figure of a caravan on its way, with the time left over it.</summary>
public class CaravanTraveler : UIContainer
{
    public const float SIZE = 96;

    /// <summary>How far the figure and the time over it reach above the place where it stands.</summary>
    public const float REACH_ABOVE = SIZE + TIMER_RISE;

    const float TIMER_RISE = 34;

    /// <summary>How far the figure or the time over it, whichever is wider, reaches to either side of its place.</summary>
    public float reachAcross => Math.Max(SIZE, timerView.UiNode.Width) / 2;

    ImageLoader image = null!;
    ImageLoader imageFilter = null!;
    SimpleTimerView timerView = null!;
    string? urlImage;

    public float iconScaleX
    {
        set => image.UiNode.Scale = new(value, 1);
    }

    public override void Init()
    {
        base.Init();
        image.onLoadComplete.Remove(OnImageLoaded);
        image.onLoadComplete.Add(OnImageLoaded);
        timerView.Init();
        UiNode.MoveToLast();
    }

    public void LoadImage(string? url)
    {
        urlImage = url;
        image.ClearImage();
        image.LoadImage(url);
    }

    public void SetTimeText(string text) => timerView.SetTimerText(text);

    public void ShowTimer() => timerView.visible = true;

    public void HideTimer() => timerView.visible = false;

    void OnImageLoaded()
    {
        imageFilter.ClearImage();
        imageFilter.LoadImage(urlImage);
    }

    public static UiNode Build(out CaravanTraveler view)
    {
        view = new();
        return Ui.Box(
                "Traveler",
                Kit.Picture(out view.image, SIZE).Pin(Place.Bottom),
                Kit.Picture(out view.imageFilter, SIZE).Pin(Place.Bottom).Hidden(),
                Kit.Timer(out view.timerView, 40).Pin(Place.Top, 0, TIMER_RISE)
            )
            .Sized(SIZE, SIZE)
            .With(view);
    }
}

/// <summary>
/// A stop on a caravan's map: its picture and name, or while it is closed, its price to open or the level it waits
/// for. Only an open stop with a trip to it can be picked, and only while the caravan is being loaded.
/// </summary>
[ItemView<CaravanPointModel>(CaravanPointModel.ITEM_TYPE)]
public class CaravanPointItem : BaseRenderableItem<CaravanPointModel>
{
    public const float SIZE = 104;
    const float LOCKED_GREY = 1;

    static readonly TextFormat activeTitle = TextStyles.Light with { textSize = 24 };
    static readonly TextFormat lockTitle = TextStyles.Light with { textSize = 22, color = Palette.Sand };

    ActionButton unlockButton = null!;
    ImageLoader imageFilter = null!;
    UiNode backgroundContainer = null!;
    UiShape activeBackground = null!;
    UiShape inActiveBackground = null!;
    UiShape selection = null!;
    bool selected;

    public float labelWidth => backgroundContainer.Width;

    public override void Init(CaravanPointModel point)
    {
        unlockButton.visible = false;
        base.Init(point);
        title!.text = point.name;
        Listen(point.availabilitySignal, OnChangeAvailability);
        Listen(unlockButton.onClick, OnUnlockPoint);
        Listen(onClick, OnClick);
        useButtonCursor = false;
    }

    public override void DrawItem()
    {
        SetIconUrl(GetIconUrl());
        OnChangeAvailability();
    }

    public void OnChangeAvailability()
    {
        if (model.isAvailable)
            Unlock();
        else
            Lock();
    }

    public void Unlock()
    {
        activeBackground.Enabled = true;
        inActiveBackground.Enabled = false;
        canvasGroup.Grey = 0;
        useButtonCursor = model.time > 0;
        HideUnlockButton();
        ShowActiveTitle();
    }

    public void Lock()
    {
        useButtonCursor = false;
        ShowLockTitle();
        if (model.isUnlockable)
        {
            if (model.userLevel >= model.level)
            {
                ShowUnlockButton();
                title!.visible = false;
                canvasGroup.Grey = 0;
                activeBackground.Enabled = true;
                inActiveBackground.Enabled = false;
                return;
            }
            ShowLevelRequiredText();
        }
        HideUnlockButton();
        canvasGroup.Grey = LOCKED_GREY;
        activeBackground.Enabled = false;
        inActiveBackground.Enabled = true;
    }

    public void ShowUnlockButton()
    {
        unlockButton.visible = true;
        unlockButton.canvasGroup.Grey = 0;
        if (model.unlockCost is { } cost)
        {
            unlockButton.SetIconUrl(cost.iconURL);
            unlockButton.SetLabel($"{cost.GetAbsoluteDelta()}");
        }
    }

    public void HideUnlockButton() => unlockButton.visible = false;

    public void ShowLevelRequiredText()
    {
        title!.visible = true;
        title.text = $"{Translator.Translate("ui_level_requirement")} {model.level}";
    }

    public void ShowActiveTitle()
    {
        title!.visible = true;
        title.text = model.name;
        title.textField.ApplyTextFormat(activeTitle);
    }

    public void ShowLockTitle()
    {
        title!.visible = true;
        title.text = model.name;
        title.textField.ApplyTextFormat(lockTitle);
    }

    public void OnClick(BaseRenderableItem _)
    {
        if (model.editMode && model.isAvailable)
            model.Pick();
    }

    public void OnUnlockPoint() => model.TryToUnlock();

    /// <summary>A tap on the stop itself is the item's click, which picks it.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        onClick.Invoke(this);
    }

    public void SetBackgroundOffset(float offset) =>
        backgroundContainer.AnchoredPosition = new(offset, backgroundContainer.AnchoredPosition.Y);

    /// <summary>The picked stop wears a white ring and a glow of its own picture.</summary>
    public void SetSelected(bool value)
    {
        selected = value;
        imageFilter.visible = value;
        selection.Enabled = value;
    }

    protected override void DrawActiveView() => SetSelected(true);

    protected override void DrawInactiveView() => SetSelected(false);

    protected override string? GetIconUrl() => model.data.imageUrl;

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        imageFilter.LoadImage(model.data.imageUrl);
        SetSelected(selected);
    }

    protected override void OnDestroyed()
    {
        model?.ClearMapItem(this);
        base.OnDestroyed();
    }

    [Template("Prefabs/Items/Caravan/CaravanPointItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out selection, new(Color.Clear, ShapeStyle.Round) { Stroke = Color.White, StrokeWidth = 3 })
                    .Sized(SIZE + 10)
                    .Pin(Place.Center, 0, 14),
                Kit.Picture(out imageFilter, SIZE + 8).Pin(Place.Center, 0, 14).Hidden(),
                Kit.Picture(out imageLoader, SIZE).Pin(Place.Center, 0, 14),
                Ui.Box(
                        Ui.Shape(out activeBackground, new(Palette.WoodDark.WithAlpha(0.85f), ShapeStyle.Round))
                            .Stretch(),
                        Ui.Shape(out inActiveBackground, new(Palette.Ink.WithAlpha(0.6f), ShapeStyle.Round)).Stretch(),
                        Kit.Row(0, Kit.Line(out title, activeTitle)).Padded(new(12, 2))
                    )
                    .Ref(out backgroundContainer)
                    .Pin(Place.Bottom, 0, -24),
                Kit.Button(out unlockButton, ButtonStyle.Green, size: ButtonSize.Small).Pin(Place.Bottom, 0, -28)
            )
            .Sized(SIZE + 40, SIZE + 40)
            .Hittable();
}
