/*
 * Lists locations as rows and passes a press on to the row's model, along with a callback for when
 * the location is ready. The callback is set on the loader, which copies it to the rows it has and
 * to each one added later. A row only hands it over; the model decides when to call it.
 */
namespace Furrowdale.Hud;

/// <summary>A location's icon and name, grey while it is locked. A press starts the move.</summary>
[ItemView<UserLocationModel>(TYPE)]
[ItemView<LocationListItemModel>(TYPE)]
public class LocationListItem : BaseRenderableItem<ILocationListItemModel>
{
    public const string TYPE = "location-popup-item";
    public const float WIDTH = 380;
    public const float HEIGHT = 112;

    public Action? onLocationReady { private get; set; }

    public override void DrawItem()
    {
        base.DrawItem();
        // Being locked changes just the icon's colour here. OnClick passes the press to the model
        // either way.
        imageLoader!.canvasGroup.Grey = model.unlocked ? 0 : 1;
    }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void AfterAddedToStage() => Listen(button.onClick, OnClick);

    private void OnClick()
    {
        model.HandleChangeLocation(onLocationReady);
        DispatchNeedCloseSignal();
    }

    /// <summary>
    /// The title starts at 114: the icon's 16 margin and 84 width make 100, and 14 more is the gap.
    /// </summary>
    [Template("Prefabs/Items/LocationListItem")]
    private Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Picture(out imageLoader, 84).Pin(Place.Left, 16, 2),
                Kit.Text(out title, TextStyles.Heading with { textSize = 30 }, Place.Left).Stretch(new(114, 10, 16, 14))
            )
            .Sized(WIDTH, HEIGHT)
            .With(out button);
}

public class LocationListLoader : ScrollableItemLoader<BaseRenderableItem, ILocationListItemModel>
{
    /// <summary>Also reaches the entries that are scrolled into view later.</summary>
    public Action? onLocationReady
    {
        private get;
        // Storing the value serves rows still to come, and the loop serves those already loaded,
        // so it may be set before or after the list is filled.
        set
        {
            field = value;
            itemArray.ForEach(item => ((LocationListItem)item).onLocationReady = value);
        }
    }

    /// <summary>
    /// Fixes the item type, on which the casts to LocationListItem in this class depend.
    /// </summary>
    public override void Init() => Init(LocationListItem.TYPE);

    protected override void AddedToLoader(BaseRenderableItem item, ILocationListItemModel? model)
    {
        base.AddedToLoader(item, model);
        ((LocationListItem)item).onLocationReady = onLocationReady;
    }
}
