/*
 * Shows what a research unlocks in two settings: cards with a help button in the detail pane, and
 * cards that are clicked as a whole in the list of unlocked items. Each item raises its own signal
 * with the reward as its value, and its loader subscribes in AddListeners and passes the value on
 * through one signal. Items are bound to loaders by the type strings, so an attribute and the
 * loader that uses it must share the same constant.
 */
namespace Furrowdale.Objects.Production;

/// <summary>Something a research unlocks, with a button that leads to it once the research has begun.</summary>
[ItemView<IResearchReward>(ResearchRewardLoader.ITEM_TYPE)]
public class ResearchRewardItem : BaseRenderableItem, IItemView<IResearchReward>
{
    const float HELP_PAUSE_MILLISECONDS = 300;

    public readonly Signal<IResearchReward> showHelperSignal = new();

    LabelButton helpButton = null!;
    IResearchReward model = null!;

    /// <summary>
    /// Set by the loader after drawing, which overrides the visible state that Init gives the
    /// button.
    /// </summary>
    public bool helpVisible
    {
        set => helpButton.visible = value;
    }

    public override void Init(IRenderableItem model) => Init((IResearchReward)model);

    public void Init(IResearchReward reward)
    {
        base.Init(model = reward);
        helpButton.SetLabel(Translator.Translate("ui_button_show"));
        helpButton.visible = true;
        // An item taken up again for another reward must not inherit the pause of the last one.
        pausing = false;
        Listen(helpButton.onClick, OnHelpClick);
    }

    public override void Clear()
    {
        base.Clear();
        helpButton.visible = false;
    }

    // Whether a request was made a moment ago.
    bool pausing;

    protected override string GetTitle() => model.researchTitle;

    protected override string? GetIconUrl() => model.researchIconUrl;

    // A second click within the pause is not another request.
    void OnHelpClick()
    {
        if (pausing)
            return;
        pausing = true;
        // Remembers the reward clicked, because the item may show another before the pause ends.
        // Clicked for A at 0 ms and for B at 150 ms, the timeout at 300 ms finds B and does
        // nothing; the one at 450 ms ends the pause.
        var asked = model;
        Ticker.SetTimeout(
            () =>
            {
                if (baseModel == asked)
                    pausing = false;
            },
            HELP_PAUSE_MILLISECONDS
        );
        showHelperSignal.Invoke(model);
    }

    [Template("Prefabs/Items/ResearchCenter/ResearchRewardItem")]
    Node Build() =>
        Kit.Card(
                Kit.Picture(out imageLoader, 88),
                Kit.Text(out title, TextStyles.Small).Sized(150, 48),
                Kit.Button(out helpButton, ButtonStyle.Yellow, size: ButtonSize.Tiny)
            )
            .Sized(170, 196);
}

/// <summary>What a research unlocks, in a strip.</summary>
public class ResearchRewardLoader : ForwardingItemLoader<ResearchRewardItem, IResearchReward>
{
    public const string ITEM_TYPE = "research_reward_item";

    /// <summary>
    /// Set once the strip has been scrolled back, which happens once in the loader's life; later
    /// draws keep the player's position.
    /// </summary>
    bool isScrollReset;

    public Signal<IResearchReward> showHelperSignal => forwardedSignal;
    public bool helpButtonVisible { get; set; }

    public override void DrawLoader()
    {
        base.DrawLoader();
        // Comes after the base draw, when the items for the current rewards are there to be set.
        foreach (var item in GetItems().OfType<ResearchRewardItem>())
            item.helpVisible = helpButtonVisible;
        // An empty strip leaves the flag unset, so the reset waits for the first draw that has
        // items.
        if (isScrollReset || GetItems().Count == 0)
            return;
        isScrollReset = true;
        ResetScrollPosition();
    }

    protected override Signal<IResearchReward> SignalOf(ResearchRewardItem item) => item.showHelperSignal;
}

/// <summary>Something a research has unlocked, in the window that shows it complete. A click leads to it.</summary>
[ItemView<IResearchReward>(ResearchUnlockedItemLoader.ITEM_TYPE)]
public class ResearchCompleteUnlockedItem : UnlockedItem, IItemView<IResearchReward>
{
    public readonly Signal<IResearchReward> onUnlockedItemClickSignal = new();

    IResearchReward model = null!;

    public override void Init(IRenderableItem model) => Init((IResearchReward)model);

    /// <summary>
    /// Stores the reward before base.Init runs, since the title and the picture are read from it.
    /// </summary>
    public void Init(IResearchReward reward) => base.Init(model = reward);

    protected override string GetTitle() => model.researchTitle;

    protected override string? GetDescription() => "";

    protected override string? GetIconUrl() => model.researchIconUrl;

    protected override void ItemClickHandler() => onUnlockedItemClickSignal.Invoke(model);

    [Template("Prefabs/Items/ResearchCenter/ResearchCompleteUnlockedItem")]
    Node Build() => UnlockedCard();
}

/// <summary>
/// Differs from its base in layout alone; the reward, the texts and the click signal are inherited.
/// It is made when the loader is initialised with BIG_ITEM_TYPE.
/// </summary>
[ItemView<IResearchReward>(ResearchUnlockedItemLoader.BIG_ITEM_TYPE)]
public class ResearchCompleteUnlockedBigItem : ResearchCompleteUnlockedItem
{
    [Template("Prefabs/Items/ResearchCenter/ResearchCompleteUnlockedBigItem")]
    Node Build() =>
        Kit.Card(Kit.Picture(out imageLoader, 140), Kit.Text(out title, TextStyles.Body).Sized(0, 60))
            .Sized(250, 250)
            .With(out button);
}

/// <summary>The strip of what a research has unlocked, its few items in the middle.</summary>
public class ResearchUnlockedItemLoader : UnlockedItemLoader
{
    public const string ITEM_TYPE = "research_unlocked-item";
    public const string BIG_ITEM_TYPE = "research_unlocked-item-big";

    public readonly Signal<IResearchReward> onUnlockedItemClickSignal = new();

    /// <summary>
    /// A null type chooses the small card; the big one has to be asked for by name.
    /// </summary>
    public override void Init(string? type) => base.Init(type ?? ITEM_TYPE);

    /// <summary>
    /// One cast serves both sizes, because the big card derives from the small one.
    /// </summary>
    protected override void AddListeners(BaseRenderableItem item)
    {
        base.AddListeners(item);
        Listen((item as ResearchCompleteUnlockedItem)?.onUnlockedItemClickSignal, onUnlockedItemClickSignal.Invoke);
    }
}
