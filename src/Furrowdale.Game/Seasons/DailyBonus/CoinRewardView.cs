/*
 * Shows a single coin cost as a caption, a picture and an amount, or as blank when there is none.
 * Init and Clear both drop the cost, so it has to be set after Init; setting it draws nothing
 * until DrawItem is called.
 */
namespace Furrowdale.Seasons;

/// <summary>One coin reward, as the bonus that a set of orders pays: "Bonus:", the coin and the amount.</summary>
public class CoinRewardView : BaseRenderableItem
{
    public CostModel? cost { get; set; }

    public override void Init()
    {
        base.Init();
        cost = null;
    }

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        SetDescriptionText(GetDescription());
        // Without a cost the old picture is cleared, as it would otherwise stay beside empty
        // texts.
        if (cost == null)
            icon?.ClearImage();
        else
            SetIconUrl(GetIconUrl());
    }

    public override void Clear()
    {
        cost = null;
        DrawItem();
    }

    protected override string GetTitle() => cost == null ? "" : $"{cost.delta}";

    protected override string? GetDescription() => cost == null ? "" : Translator.Translate("ui_btn_daily_bonus") + ":";

    protected override string? GetIconUrl() => cost?.iconURL;

    public static UiNode Build(out CoinRewardView view)
    {
        view = new();
        return Ui.Row(
                8,
                Kit.Line(out view.description, TextStyles.Caption with { color = Palette.Ink }),
                Kit.Picture(out view.imageLoader, 44),
                Kit.Line(out view.title, TextStyles.Number)
            )
            .With(view);
    }
}
