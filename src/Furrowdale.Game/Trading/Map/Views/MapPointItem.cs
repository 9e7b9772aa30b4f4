namespace Furrowdale.Trading;

/// <summary>A point's marker on the trading map: its picture and name, or grey with the level it waits for.</summary>
[ItemView<TradingMapPoint>(TradingMapPoint.MAP_POINT_ITEM)]
public class MapPointItem : BaseRenderableItem<TradingMapPoint>
{
    public const float SIZE = 88;
    const float LOCKED_GREY = 0.85f;

    static readonly TextFormat reachedTitle = TextStyles.Outlined(24, Palette.WoodDark) with
    {
        color = new(1, 0.933f, 0.773f),
    };
    static readonly TextFormat lockedTitle = TextStyles.Outlined(22, Color.White) with { color = new(1, 0, 0) };

    protected ImageLoader imageFilter = null!;
    protected UiShape selection = null!;
    protected UiNode iconBox = null!;
    UiNode badgeBox = null!;
    Tween? flash;

    /// <summary>The plate beside the marker that holds the point's name.</summary>
    public UiNode titlePlate { get; private set; } = null!;

    /// <summary>Where the name stands: under the marker unless the map moved it.</summary>
    public NamePlace namePlace { get; private set; }

    /// <summary>Fires when a badge comes or goes, which changes the room the marker takes.</summary>
    public Signal artChangeSignal { get; } = new();

    /// <summary>Where the marker's picture is drawn, with its badge while it shows one.</summary>
    public Rect artRect => ArtIn(node => node.WorldRect);

    /// <summary>The marker's picture and badge, measured by the given rule.</summary>
    public Rect ArtIn(Func<UiNode, Rect> measure) =>
        badgeBox.Children.OfType<UiNode>().Any(badge => badge.Active)
            ? measure(iconBox).Union(measure(badgeBox))
            : measure(iconBox);

    /// <summary>Puts the name under, over, right or left of the marker, clear of its picture.</summary>
    public void PlaceName(NamePlace place)
    {
        namePlace = place;
        const float BESIDE = (SIZE + 40) / 2 + (SIZE + 10) / 2 + 4;
        switch (place)
        {
            case NamePlace.Above:
                titlePlate.Pin(Place.Bottom, 0, SIZE + 44);
                break;
            case NamePlace.Right:
                titlePlate.Pin(Place.Left, BESIDE, 14);
                break;
            case NamePlace.Left:
                titlePlate.Pin(Place.Right, -BESIDE, 14);
                break;
            default:
                titlePlate.Pin(Place.Bottom, 0, -22);
                break;
        }
    }

    UiGroup iconGroup => iconBox.GetOrAdd<UiGroup>();

    public override void Init(TradingMapPoint point)
    {
        base.Init(point);
        UiNode.AnchoredPosition = new(point.xPosition, point.yPosition);
    }

    public override void DrawItem()
    {
        SetIconUrl(model.mapIconUrl);
        if (model.isLevelReached)
        {
            title!.text = model.name;
            title.textField.ApplyTextFormat(reachedTitle);
            iconGroup.Grey = 0;
            clickEventEnabled = true;
            useButtonCursor = true;
        }
        else
        {
            title!.text = $"{Translator.Translate("ui_level_requirement")} {model.requirementUserLevel}";
            title.textField.ApplyTextFormat(lockedTitle);
            iconGroup.Grey = LOCKED_GREY;
            clickEventEnabled = false;
            useButtonCursor = false;
        }
    }

    /// <summary>The icon lights up and fades back, once, after the delay.</summary>
    public override Tween? Animate(float delay, int repeat)
    {
        flash?.Kill();
        var glow = iconGroup;
        flash = Tween
            .Between(0, 2, 0.5f, value => glow.Opacity = 1 - 0.5f * (1 - Math.Abs(value - 1)))
            .WithDelay(Math.Max(0, delay))
            .WithTarget(iconBox)
            .OnComplete(() => glow.Opacity = 1);
        return flash;
    }

    protected override string GetTitle() => model.name;

    protected override void DrawActiveView() => SetLook(true);

    protected override void DrawInactiveView() => SetLook(false);

    protected override void OnIconLoadComplete()
    {
        base.OnIconLoadComplete();
        imageFilter.LoadImage(model.mapIconUrl);
        SetLook(active);
    }

    void SetLook(bool value)
    {
        imageFilter.visible = value;
        selection.Enabled = value;
    }

    /// <summary>A point within the player's level becomes the map's picked point.</summary>
    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        if (clickEventEnabled && model.isLevelReached)
            model.Pick();
    }

    [Template("Prefabs/Items/TradingMap/MapPointItem")]
    Node Build() => Frame(out _);

    protected UiNode Frame(out UiNode badgeSlot) =>
        Ui.Box(
                Ui.Box(
                        Ui.Shape(
                                out selection,
                                new(Color.Clear, ShapeStyle.Round) { Stroke = Color.White, StrokeWidth = 3 }
                            )
                            .Sized(SIZE + 10),
                        Kit.Picture(out imageFilter, SIZE + 8).Hidden(),
                        Kit.Picture(out imageLoader, SIZE)
                    )
                    .Ref(out iconBox)
                    .Sized(SIZE + 10)
                    .Pin(Place.Center, 0, 14),
                Kit.Plate(Kit.Line(out title, reachedTitle)).Pin(Place.Bottom, 0, -22).Do(plate => titlePlate = plate),
                Ui.Box("Badge").Sized(40).Pin(Place.TopRight, -8, -4).Ref(out badgeSlot).Do(box => badgeBox = box)
            )
            .Sized(SIZE + 40, SIZE + 40)
            .Hittable();
}
