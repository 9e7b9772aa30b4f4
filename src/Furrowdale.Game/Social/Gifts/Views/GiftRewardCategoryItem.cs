namespace Furrowdale.Social;

/// <summary>
/// A tab of what waits for the player: its rows, a button that takes them all, and a line that says what the tab is
/// for while it is empty.
/// </summary>
public abstract class GiftRewardCategoryItem : GiftWindowCategoryItem
{
    protected GiftableResourcesLoader giftInboxItemsLoader = null!;
    protected ActionButtonSmall acceptAllButton = null!;
    protected BaseButton hintAreaButton = null!;
    protected TextBox emptyDescription = null!;

    GiftResourceNotifiableCategory category => (GiftResourceNotifiableCategory)model;

    public override void Init(GiftResourceCategory model)
    {
        base.Init(model);
        InitItemLoader();
        acceptAllButton.SetLabel(Translator.Translate("ui_btn_accept_all"));
        acceptAllButton.enable = false;
        hintAreaButton.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(acceptAllButton.onClick, OnAcceptAllButtonClick);
        Listen(hintAreaButton.onClick, OnHintAreaButtonClick);
    }

    public override void DrawItem()
    {
        var rows = GetItemModels();
        giftInboxItemsLoader.data = rows;
        giftInboxItemsLoader.Redraw();
        acceptAllButton.enable = rows.Count > 0;
        hintAreaButton.visible = rows.Count == 0;
        emptyDescription.visible = GetDescriptionVisible(rows);
        if (emptyDescription.visible)
            emptyDescription.text = GetDescription() ?? "";
    }

    protected virtual bool GetDescriptionVisible(List<IRenderableItem> models) => models.Count == 0;

    protected virtual List<IRenderableItem> GetItemModels() => category.GetItemModels();

    protected abstract void InitItemLoader();

    protected abstract void AcceptAll();

    void OnAcceptAllButtonClick()
    {
        acceptAllButton.enable = false;
        hintAreaButton.visible = true;
        AcceptAll();
    }

    void OnHintAreaButtonClick()
    {
        var hint = Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);
        hint.Init(null, GetDescription());
        HintController.Instance.AddHint(hint, acceptAllButton, acceptAllButton.Node);
    }

    /// <summary>For templates: the rows over the line of the button that takes them all.</summary>
    protected UiNode Page(float rowHeight, bool takesAll = true) =>
        Kit.Column(
            16,
            Kit.List(
                    out giftInboxItemsLoader,
                    GiftsWindow.CONTENT_WIDTH - 40,
                    GiftsWindow.CONTENT_HEIGHT - (takesAll ? 120 : 20)
                )
                .Holding(Kit.Text(out emptyDescription, TextStyles.Body).Sized(900, 0)),
            takesAll ? AcceptAllArea() : AcceptAllArea().Hidden()
        );

    /// <summary>For templates: the rows under a line that always says what the tab is for, and a text of its own
    /// over the rows while there are none.</summary>
    protected UiNode DescribedPage(out TextBox emptyText) =>
        Kit.Column(
            16,
            Kit.Text(out emptyDescription, TextStyles.Body).Sized(900, 0),
            Kit.List(out giftInboxItemsLoader, GiftsWindow.CONTENT_WIDTH - 40, GiftsWindow.CONTENT_HEIGHT - 180)
                .Holding(Kit.Text(out emptyText, TextStyles.Heading).Sized(900, 0)),
            AcceptAllArea()
        );

    UiNode AcceptAllArea() =>
        Ui.Box(Kit.Button(out acceptAllButton, ButtonStyle.Green), Ui.Box().AsButton(out hintAreaButton).Stretch())
            .Sized(300, 90);
}
