/*
 * Draws one good of an order in a fixed 150 by 140 cell. Build leaves the tick without a picture,
 * Init supplies it once, and UpdateView then sets the glow and the tick together from
 * cost.isEnough, so the two agree after an update.
 */
namespace Furrowdale.Trading;

/// <summary>A good of a quick-access order, glowing with a tick once there is enough.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class TradingMapQuickAccessCostItem : CostItemBase
{
    public const string ITEM_TYPE = "trading-map-quick-access-cost-item";
    public const float WIDTH = 150;
    public const float HEIGHT = 140;

    UiShape innerGlow = null!;
    UiImage tick = null!;

    public bool tickShown => tick.Enabled;

    public override void Init(CostModel cost, int? iconSize = null)
    {
        // The caller's iconSize is ignored: the base receives null, and the icon column is laid
        // out at 64 in Build.
        base.Init(cost, null);
        isHelpEnabled = true;
        tick.Sprite = UIAssets.GetFrame(UITextureNames.ui_ico_tick);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        innerGlow.Color = cost.isEnough ? Palette.Confirm.WithAlpha(0.35f) : Palette.Ink.WithAlpha(0.15f);
        tick.Enabled = cost.isEnough;
    }

    protected override string GetTitle() => "";

    protected override string GetDescription() => cost.GetRequirementsWithAbbreviation();

    [Template("Prefabs/Items/TradingMap/TradingMapQuickAccessCostItem")]
    Node Build() =>
        Ui.Box(
                Ui.Shape(out innerGlow, new(Palette.Ink.WithAlpha(0.15f), ShapeStyle.Round)).Stretch(),
                IconColumn(64).Pin(Place.Center),
                Ui.Image(out tick, null).Sized(36).OnCorner(Place.TopRight, 6)
            )
            .Sized(WIDTH, HEIGHT);
}
