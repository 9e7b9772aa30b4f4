namespace Furrowdale.Shop;

/// <summary>The VIP points, between those of the current level and those of the next.</summary>
public class VipResourceProgressBar : ResourceProgressBar
{
    TextBox levelTB = null!;
    VipLevelHandler? vipLevelHandler;

    public static UiNode Build(out VipResourceProgressBar bar, float width) =>
        Kit.ResourceBar(out bar, width, Palette.Purple)
            .Holding(
                Kit.Line(out bar.levelTB, TextStyles.Outlined(32, Palette.WoodDark)).OnCorner(Place.Left).At(0, -8)
            );

    public void Init(VipLevelHandler handler)
    {
        vipLevelHandler = handler;
        Init(handler.vipResource);
        useClamp = false;
        UseResourceBuyButton(false);
        handler.onLevelChangeSignal.Add(OnLevelChange);
    }

    public void DrawView()
    {
        levelTB.text = $"{vipLevelHandler!.level}";
        if (vipLevelHandler.GetNextLevelResourceAmount() != maximum)
            ResetProgress();
        (maximum, minimum) = (vipLevelHandler.GetNextLevelResourceAmount(), vipLevelHandler.GetLevelResourceAmount());
        SetValue(resource.amount, force: true);
        DrawText(null);
    }

    protected override void InitCapacity() { }

    protected override void DrawText(int? originalValue) =>
        barFill.SetText(
            vipLevelHandler is { vipLevel.isMaxLevel: true } ? Translator.Translate("ui_max_vip_level") : $"{value}"
        );

    protected override void Unsubscribe()
    {
        base.Unsubscribe();
        vipLevelHandler?.onLevelChangeSignal.Remove(OnLevelChange);
    }

    protected override void AfterRemovedFromStage() => Unsubscribe();

    void OnLevelChange(VipLevelModel level, List<Cost>? rewards) => DrawView();
}
