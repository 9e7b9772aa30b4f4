/*
 * Draws one wheel sector, a picture with an amount, and makes a matching reward item. Build
 * creates the controls, SetModel stores the sector's data, and DrawSector fills the controls from
 * that data, so they run in this order. GetRewardItem then hands the same image loader and amount
 * to a new item.
 */
namespace Furrowdale.Seasons;

/// <summary>One sector on the disc: its picture above the centre, and the amount under it.</summary>
public class WheelSector : UIComponent
{
    public const string UNKNOWN = "WheelSector. Unknown wheel sector type.";

    public ImageLoader imageLoader = null!;
    public TextBox amountTF = null!;
    public WheelSectorModel? sectorModel { get; private set; }
    UiNode picture = null!;

    public void SetModel(WheelSectorModel model) => sectorModel = model;

    public void DrawSector()
    {
        // SetModel must have run: the null-forgiving mark checks nothing, and the first read of a
        // null model would throw.
        var model = sectorModel!;
        // Cleared first because only a resource sector writes an amount; a redrawn view would
        // otherwise keep its earlier number.
        amountTF.text = "";
        if (model.isResourceType)
        {
            imageLoader.LoadImage(model.imageId);
            amountTF.text = $"{model.GetAmount()}";
        }
        else if (model.isRespinType)
            imageLoader.LoadImage(model.imageId);
        else if (model.isWinType)
            imageLoader.SetImage(UIAssets.GetFrame(WheelSectorModel.FrameName(model.imageId)));
        else
            throw new InvalidOperationException(UNKNOWN);
    }

    /// <summary>A copy of what the sector shows, standing where its picture stands, for the window to fly.</summary>
    public FortuneWheelRewardItem GetRewardItem()
    {
        var node = FortuneWheelRewardItem.Build(out var item);
        node.SetParent(UiNode);
        node.Pin(Place.Center, picture.AnchoredPosition.X, picture.AnchoredPosition.Y);
        item.Init(imageLoader, sectorModel?.GetAmount() ?? 0);
        return item;
    }

    public static UiNode Build(out WheelSector view, float radius)
    {
        view = new();
        var icon = radius * 0.36f;
        return Ui.Box(
                "Sector",
                Kit.Column(
                        0,
                        Kit.Picture(out view.imageLoader, icon),
                        Kit.Line(out view.amountTF, TextStyles.Outlined(34, Palette.WoodDark)).Sized(icon * 1.4f, 42)
                    )
                    .Ref(out view.picture)
                    .Pin(Place.Center, 0, radius * 0.58f)
            )
            .Sized(radius * 2)
            .NoHits()
            .With(view);
    }
}
