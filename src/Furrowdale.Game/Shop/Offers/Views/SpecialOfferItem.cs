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
        layout = MakeLayout(model);
        layout.Node.SetParent(content);
        Listen(layout.closeSignal, DispatchNeedCloseSignal);
        Listen(model.changeSignal, DrawCount);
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
        if (layout is { IsDestroyed: false } && !keepsLayout)
            layout.Node.Destroy();
        layout = null;
    }

    /// <summary>Whether the layout outlives a change of offer, to be shown again.</summary>
    protected virtual bool keepsLayout => false;

    protected virtual SpecialOfferLayoutView MakeLayout(SpecialOfferModel model) => model.GetLayout();

    void DrawCount(SpecialOfferModel offer) => countTB.text = $"{Translator.Translate("ui_available")} {offer.count}";

    [Template("Prefabs/Items/Shop/SpecialOfferItem")]
    Node Build() => Page();

    /// <summary>For templates: the banner with the text above, the character beside, and the layout in the middle.</summary>
    protected UiNode Page(Node? overlay = null) =>
        Ui.Box(
                Kit.Scenery(out backgroundImage, 1240, 620),
                Kit.Text(out title, TextStyles.Outlined(38, Palette.WoodDark)).Sized(1140, 56).At(0, 258),
                Ui.Box(Kit.Picture(out characterImage, 380, 440)).Sized(380, 440).At(390, 0),
                Kit.Plate(Kit.Line(out countTB, TextStyles.Light)).At(390, -258),
                Ui.Box().Ref(out content).At(-220, -36),
                overlay
            )
            .Sized(1240, 620);
}

/// <summary>The page of a one-time offer, which keeps its layout from one showing to the next.</summary>
[ItemView<OneTimeSpecialOfferModel>(ITEM_TYPE)]
public class OneTimeSpecialOfferItem : SpecialOfferItem
{
    OneTimeOfferLayoutView? layoutView;

    protected override bool keepsLayout => true;

    protected override SpecialOfferLayoutView MakeLayout(SpecialOfferModel model)
    {
        if (layoutView is not { IsDestroyed: false })
            layoutView = Templates.Create<OneTimeOfferLayoutView>();
        layoutView.Init(model);
        return layoutView;
    }

    [Template("Prefabs/Items/Shop/OneTimeSpecialOfferItem")]
    Node Build() => Page();
}

/// <summary>An offer's page that can be drawn as out of reach, under a pale pane.</summary>
[ItemView<SpecialOfferModel>(ITEM_TYPE)]
public class SpecialOfferLayoutAItem : SpecialOfferItem
{
    public new const string ITEM_TYPE = "special-offer-layout-a-item";

    UiNode inactiveBackground = null!;

    protected override void DrawActiveView() => inactiveBackground.Active = false;

    protected override void DrawInactiveView() => inactiveBackground.Active = true;

    [Template("Prefabs/Items/Shop/SpecialOfferLayoutAItem")]
    Node Build() =>
        Page(
            Ui.Shape(Shapes.Panel with { Fill = Palette.Paper.WithAlpha(0.7f) })
                .Stretch()
                .Ref(out inactiveBackground)
                .Hidden()
        );
}
