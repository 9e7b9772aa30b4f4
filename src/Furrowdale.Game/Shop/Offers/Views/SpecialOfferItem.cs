namespace Furrowdale.Shop;

/// <summary>The page of an offer: its banner, character and text around the layout of its kind.</summary>
[ItemView<SpecialOfferModel>(ITEM_TYPE)]
public class SpecialOfferItem : BaseRenderableItem<SpecialOfferModel>
{
    public const string ITEM_TYPE = "special-offer-item";

    TextBox countTB = null!;
    ContextImagePreview backgroundImage = null!;
    ImageLoader characterImage = null!;
    SpecialOfferLayoutView? layout;

    public override void Init(SpecialOfferModel model)
    {
        Clear();
        base.Init(model);
        layout = model.GetLayout();
        layout.Node.SetParent(content);
        layout.closeSignal.Add(DispatchNeedCloseSignal);
        model.changeSignal.Add(DrawCount);
    }

    public override void DrawItem()
    {
        model.OnOfferViewed();
        layout?.DrawView();
        SetTitleText(model.description);
        backgroundImage.SetContextImage(model.bannerUrl);
        characterImage.LoadImage(model.characterUrl);
        characterImage.UiNode.At(model.characterOffsetX, model.characterOffsetY);
        DrawCount(model);
    }

    public override void Clear()
    {
        model?.changeSignal.Remove(DrawCount);
        if (layout is { IsDestroyed: false })
            layout.Node.Destroy();
        layout = null;
    }

    void DrawCount(SpecialOfferModel offer) => countTB.text = $"{Translator.Translate("ui_available")} {offer.count}";

    [Template("Prefabs/Items/Shop/SpecialOfferItem")]
    Node Build() =>
        Ui.Box(
                Kit.Scenery(out backgroundImage, 1240, 620),
                Kit.Text(out title, TextStyles.Outlined(38, Palette.WoodDark)).Sized(1140, 56).At(0, 258),
                Ui.Box(Kit.Picture(out characterImage, 380, 440)).Sized(380, 440).At(390, 0),
                Kit.Plate(Kit.Line(out countTB, TextStyles.Light)).At(390, -258),
                Ui.Box().Ref(out content).At(-220, -36)
            )
            .Sized(1240, 620);
}
