namespace Furrowdale.UI;

/// <summary>Shows what the player has just discovered, the rewards for it, and a button to share the news.</summary>
public class UnlockedItemWindow : BaseWindow
{
    protected ShareButton shareButton = null!;
    protected ContextImagePreview contextImage = null!;
    protected UnlockedItemLoader unlockedWares = null!;
    protected CostItemLoader rewardLoader = null!;
    protected string itemTypeValue = "resource-reward-middle";

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        rewardLoader.Init(itemTypeValue);
    }

    protected override void AfterAddedToStage() => Listen(shareButton.onClick, OnShareButtonClick);

    /// <summary>For templates: the usual arrangement, with anything else between the picture and the discoveries.</summary>
    protected UiNode UnlockedLayout(params ReadOnlySpan<Node?> extras)
    {
        var strip = Kit.Strip(out unlockedWares, 1140, 230);
        return Kit.Window(
            1280,
            0,
            [
                Kit.Scenery(out contextImage, 600, 200),
                .. extras,
                Kit.Column(8, Kit.Heading(out unlockedWares.titleTF), strip),
                Kit.Costs(out rewardLoader, itemTypeValue, titled: false),
                Kit.Button(out shareButton),
            ]
        );
    }

    protected void DrawRewards(IReadOnlyList<IRenderableItem> rewards) => rewardLoader.Show(rewards);

    protected virtual void OnShareButtonClick() { }
}

/// <summary>The strip of discoveries; a few stand in the middle.</summary>
public class UnlockedItemLoader : ItemLoader.ScrollableItemLoader
{
    private const int MOST_CENTERED = 5;

    public TextBox? titleTF;

    public override void Init(string? type)
    {
        base.Init(type ?? "unlocked-item");
        titleTF?.text = Translator.Translate("ui_window_discovered") + ":";
    }

    public override void DrawLoader()
    {
        base.DrawLoader();
        ResetScrollPosition();
    }

    protected override void AfterDataSet()
    {
        base.AfterDataSet();
        isCentered = data.Count <= MOST_CENTERED;
    }
}

/// <summary>One discovery, which may be clicked.</summary>
public class UnlockedItem : BaseRenderableItem
{
    /// <summary>
    /// For templates: a card with the picture over the name. It keeps the proportions of a ware's card of the same
    /// picture, so that both kinds scale alike where they share a grid. The name may reach into the card's margins,
    /// so that a long word such as "Glittering" or a name of two lines keeps the size of its neighbours' names.
    /// </summary>
    /// <param name="width">The card's width, if not the picture's with a margin on each side.</param>
    protected UiNode UnlockedCard(float iconSize = 110, float? width = null) =>
        Kit.Card(
                Kit.Picture(out imageLoader, iconSize),
                Ui.Box(Kit.Text(out title, TextStyles.Small).Stretch(new(-NAME_REACH, -6, -NAME_REACH, -6)))
                    .Sized((width ?? iconSize + 80) - 36, 54)
            )
            .Sized(width ?? iconSize + 80, iconSize + 104)
            .With(out button);

    const float NAME_REACH = 12;

    protected virtual void ItemClickHandler() { }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnClick);

    private void OnClick()
    {
        if (clickEventEnabled)
            ItemClickHandler();
    }
}
