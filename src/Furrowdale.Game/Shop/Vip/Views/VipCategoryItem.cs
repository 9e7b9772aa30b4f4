/*
 * Supplies the shop's VIP category and animates its view between a narrow strip and a wide row of
 * level cards. VipCategoryModel creates the view and fetches the levels. VipCategoryItem keeps its
 * state in categoryModel.isExpanded, by which DrawCards chooses between the single card and the
 * row. Expand and Collapse set that flag before their sequence starts, because DrawCards reads it
 * at the end of Resize. VipItemLoader slides the row to the player's level.
 */
namespace Furrowdale.Shop;

public class VipCategoryModel(string name, ProductsHandler handler) : ShopCategoryModel(name, handler)
{
    public override string GetRenderedItemType() => VipItemLoader.ITEM_TYPE;

    public List<VipLevelModel> GetVipLevels() => base.handler.vipLevelHandler.GetLevelModels();

    public VipLevelModel GetActiveVipModel() => base.handler.vipLevelHandler.vipLevel;

    protected override ShopCategoryItem CreateCategoryItem() => Templates.Create<VipCategoryItem>();
}

/// <summary>The shop's VIP strip. Folded it shows one level's card, and unfolded a row of them.</summary>
public class VipCategoryItem : ShopCategoryItem
{
    const float FOLDED_WIDTH = 514;
    /// <summary>
    /// Expand and Collapse each chain three tweens of this length, so a fold takes 1.5 seconds.
    /// </summary>
    const float STEP_TIME = 0.5f;

    UiNode smallItemContainer = null!;
    UiNode captions = null!;
    BaseButton arrowButton = null!;
    VipItemLoader loader = null!;
    BaseRenderableItem? smallItemView;
    float unfoldedWidth;

    /// <summary>
    /// Init must get a VipCategoryModel, the model that creates this view; another kind would fail
    /// the cast here.
    /// </summary>
    VipCategoryModel vipCategory => (VipCategoryModel)categoryModel;

    public override void Init(ShopCategoryModel model)
    {
        base.Init(model);
        loader.Init(VipItemLoader.ITEM_TYPE);
        arrowButton.onClick.Add(onArrowClick.Invoke);
    }

    public void SetButtonInteractable(bool value) => arrowButton.interactable = value;

    public override void DrawItem()
    {
        // The window may have closed in the middle of a fold.
        sequence?.Kill();
        // Sets the resting state outright, whatever values the killed sequence left. The unfolded
        // width is known only once Expand has stored it.
        var isExpanded = categoryModel.isExpanded;
        SetWidth(isExpanded ? unfoldedWidth : FOLDED_WIDTH);
        arrowButton.Node.Rotation = isExpanded ? -180 : 0;
        loader.SetAlpha(1);
        ShowCaptions(true);
        DrawCards();
    }

    public override void Expand(float width)
    {
        (categoryModel.isExpanded, unfoldedWidth) = (true, width);
        // Resize draws the row before the last tween, so the row must start transparent in order
        // to fade in.
        loader.SetAlpha(0);
        StartSequence()
            .Append(arrowButton.Node.TweenRotation(-180, STEP_TIME))
            .Call(() => smallItemContainer.Active = false)
            .Append(Resize(FOLDED_WIDTH, width))
            .Append(loader.canvasGroup.TweenAlpha(1, STEP_TIME));
    }

    public override void Collapse(Action callback)
    {
        categoryModel.isExpanded = false;
        // The row fades out and is hidden while the strip is still wide. The callback runs last,
        // once the single card is drawn.
        StartSequence()
            .Append(arrowButton.Node.TweenRotation(0, STEP_TIME))
            .Append(loader.canvasGroup.TweenAlpha(0, STEP_TIME))
            .Call(() => loader.visible = false)
            .Append(Resize(unfoldedWidth, FOLDED_WIDTH))
            .Call(callback);
    }

    /// <summary>
    /// Captions and arrow are hidden while the width changes, and the cards are drawn only at the
    /// final width.
    /// </summary>
    Tween Resize(float from, float to) =>
        Tween
            .Sequence()
            .Call(() => ShowCaptions(false))
            .Append(Tween.Between(from, to, STEP_TIME, SetWidth))
            .Call(() => ShowCaptions(true))
            .Call(DrawCards);

    void SetWidth(float value) => UiNode.Sized(value, HEIGHT);

    void ShowCaptions(bool value) => captions.Active = arrowButton.visible = value;

    void DrawCards()
    {
        var (levels, current) = (vipCategory.GetVipLevels(), vipCategory.GetActiveVipModel());
        (loader.visible, smallItemContainer.Active) = (categoryModel.isExpanded, !categoryModel.isExpanded);
        if (categoryModel.isExpanded)
        {
            loader.Show(levels);
            loader.ShowConcreteItem(current);
            return;
        }
        // Below level 1 the strip shows the first level's card, so the list must not be empty
        // then.
        var shown = current.level >= 1 ? current : levels[0];
        // The folded card is drawn again in the view that it had, while the level it shows wants one of that kind.
        if (
            smallItemView is not { Node.IsDestroyed: false } kept
            || shown.GetViewType(VipItemLoader.ITEM_TYPE) != kept.GetType()
        )
        {
            smallItemView?.Node.Destroy();
            smallItemView = shown.Render(VipItemLoader.ITEM_TYPE);
            smallItemView.Node.SetParent(smallItemContainer);
        }
        else
            shown.ReRender(VipItemLoader.ITEM_TYPE, kept);
        smallItemView.DrawItem();
    }

    [Template("Prefabs/Items/Shop/VipCategoryItem")]
    Node Build() =>
        Ui.Box(
                Kit.Column(
                        0,
                        Kit.Text("ui_vip_category_title", TextStyles.Outlined(38, Palette.Purple.Darker(0.55f))),
                        Kit.Text("ui_vip_category_description", TextStyles.Light with { textSize = 24 })
                    )
                    .Pin(Place.Top, 0, -14)
                    .Ref(out captions),
                Ui.Box().At(0, -44).Ref(out smallItemContainer),
                Kit.ScrollItems(out loader, 1420, 510, Axis.Horizontal, VipItemLoader.SPACING).At(16, -40),
                Kit.RoundButton(out arrowButton, Glyphs.LEFT, ButtonStyle.Yellow)
                    .OnCorner(Place.Left, 24)
                    .Named("VIP arrow")
            )
            .Background(Shapes.Panel with { Fill = new ColorRamp(Palette.Purple, Palette.Purple.Darker(0.3f)) })
            .Sized(FOLDED_WIDTH, HEIGHT)
            .Pin(Place.Right);
}

/// <summary>The row of level cards.</summary>
public class VipItemLoader : ScrollableItemLoader
{
    public const string ITEM_TYPE = "vip-item";
    public const float SPACING = 40;

    const float SLIDE_TIME = 0.5f;

    public override bool ShowConcreteItem(IRenderableItem data)
    {
        // A level that is not in the row leaves the row where it is.
        if (IndexOf(data) is not (>= 0 and var index))
            return false;
        var card = GetItem(index);
        // Half a card's step for each index after 1: with cards 370 wide, index 3 gives 2 * (370 +
        // 40) / 2 = 410, while 0 and 1 keep the row at its start.
        var shift = Math.Max(0, index - 1) * (card.baseWidth + SPACING) / 2;
        // The card is highlighted only when the slide has ended, so that the effect is not lost in
        // the movement.
        content!.TweenAnchoredX(-shift, SLIDE_TIME).OnComplete(card.AttractAttention).WithTarget(card);
        return true;
    }
}
