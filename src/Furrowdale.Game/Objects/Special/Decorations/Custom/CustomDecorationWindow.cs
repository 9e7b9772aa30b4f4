/*
 * Opens from a decoration's main action and lists its options as cards in a strip, one tab for
 * looks and one for trimmings. The window only decides which list the strip shows. Each card
 * passes its clicks to its option's model and redraws itself when that model signals a change, so
 * the window needs no redraw of its own. The Build methods create the nodes and fill the view
 * fields, and must have run before Init uses them.
 */
namespace Furrowdale.Objects.Special;

public class CustomDecorationWindowModel(CustomDecorationModel decoration)
    : ObjectWindowModel(decoration, "custom_decoration")
{
    public override string headerText => Translator.Translate("ui_window_header_custom_decoration");
    /// <summary>
    /// The constructor parameter of the same name only feeds the base class; this property reads
    /// the inherited target back under its own type.
    /// </summary>
    public CustomDecorationModel decoration => (CustomDecorationModel)target;
}

public class CustomDecorationShowWindowAction(CustomDecorationModel decoration, IUserData userData)
    : ShowWindowAction(decoration, userData)
{
    protected override WindowBaseModel CreateWindowParameters() => new CustomDecorationWindowModel(decoration);
}

/// <summary>The looks and the trimmings of a decoration, on two tabs, to buy and to choose.</summary>
[Window("custom_decoration")]
public class CustomDecorationWindow : ObjectWindow
{
    const float ITEM_GAP = 14;

    CustomDecorationItemLoader decoratorLoader = null!;
    LabelButton stateCategory = null!;
    LabelButton layerCategory = null!;
    TextBox descriptionTF = null!;
    /// <summary>
    /// Holds the tab's button itself, so the active tab is found by comparing references. It is
    /// null until Init.
    /// </summary>
    LabelButton? activeCategory;

    CustomDecorationModel decoration => (CustomDecorationModel)target;
    bool isStatesCategoryActive => activeCategory == stateCategory;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        stateCategory.SetLabel(Translator.Translate("ui_category_custom_state"));
        ListenForLife(stateCategory.onClick, SetStatesCategory);
        // Only marks the tab. SetStatesCategory would also fill the strip, which is left to
        // DrawContent.
        stateCategory.SetStateDown();
        layerCategory.SetLabel(Translator.Translate("ui_category_custom_layer"));
        ListenForLife(layerCategory.onClick, SetLayersCategory);
        activeCategory = stateCategory;
        descriptionTF.text = Translator.Translate("ui_window_custom_decoration_description");
        // The same constant stands in the item's ItemView attribute, so the two must stay equal.
        decoratorLoader.Init(GraphicDecoratorItem.TYPE);
    }

    protected override void DrawContent()
    {
        layerCategory.visible = decoration.hasCustomLayers;
        // Falls back to the looks if the trimmings tab was active but this decoration has none,
        // since that tab is now hidden. Otherwise the tabs already stand right and only the list
        // is drawn.
        if (isStatesCategoryActive || !decoration.hasCustomLayers)
            SetStatesCategory();
        else
            decoratorLoader.DrawLoader(decoration.GetCustomLayers());
    }

    // The items follow their options' signals.
    protected override void OnObjectStateChange() { }

    /// <summary>
    /// The cards are bound to the options of the decoration being let go, so they go with it.
    /// </summary>
    protected override void LetGoOfTarget() => decoratorLoader.Clear();

    /// <summary>
    /// Sets both buttons outright instead of toggling them, because DrawContent calls it too, often
    /// with this tab already active.
    /// </summary>
    void SetStatesCategory()
    {
        layerCategory.SetStateUp();
        stateCategory.SetStateDown();
        activeCategory = stateCategory;
        decoratorLoader.DrawLoader(decoration.getCustomStates);
    }

    void SetLayersCategory()
    {
        layerCategory.SetStateDown();
        stateCategory.SetStateUp();
        activeCategory = layerCategory;
        decoratorLoader.DrawLoader(decoration.GetCustomLayers());
    }

    /// <summary>
    /// The strip is sized for four cards: 4 * (280 + 14) = 1176 wide and 340 + 24 = 364 high, so it
    /// follows any change to the card's size.
    /// </summary>
    [Template("Prefabs/Windows/ObjectWindow/CustomDecorationWindow")]
    Node Build() =>
        Kit.Window(
            1360,
            0,
            Kit.Text(out descriptionTF, TextStyles.Body).Sized(1000, 0),
            Kit.Row(12, Kit.Tab(out stateCategory), Kit.Tab(out layerCategory)),
            Kit.Panel(
                Kit.Strip(
                    out decoratorLoader,
                    4 * (GraphicDecoratorItem.WIDTH + ITEM_GAP),
                    GraphicDecoratorItem.HEIGHT + 24,
                    ControlType.Swipe,
                    gap: ITEM_GAP
                )
            )
        );
}

/// <summary>The options of one tab; a new tab starts at the beginning.</summary>
public class CustomDecorationItemLoader : ScrollableItemLoader<GraphicDecoratorItem, GraphicDecoratorModel>
{
    public void DrawLoader(List<GraphicDecoratorModel> options)
    {
        // Without this, a short list could open at the scroll position of a longer one. It applies
        // to each draw, so redrawing the same tab also goes back to the start.
        ResetScrollPosition();
        Show(options);
    }
}

/// <summary>One option: its preview and name, and the level it needs, its price, a choose button or a tick.</summary>
[ItemView<GraphicDecoratorModel>(TYPE)]
public class GraphicDecoratorItem : BaseRenderableItem<GraphicDecoratorModel>
{
    public const string TYPE = "custom-decoration-item";

    // Wide enough for a price button whose label is long, such as "Kaufen 150".
    public const float WIDTH = 280;

    // The card's padding, its name, the preview and the button row.
    public const float HEIGHT = 340;

    UiNode iconTick = null!;
    LockedLevelView levelView = null!;
    ButtonWithCosts unlockButton = null!;
    ActionButtonSmall changeButton = null!;
    CardFrame innerGlow = null!;

    public override void Init(GraphicDecoratorModel model)
    {
        base.Init(model);
        // Whatever depends on the option's status starts hidden, so a card shows nothing wrong
        // before DrawItem picks the part that fits.
        unlockButton.visible = false;
        unlockButton.Init();
        changeButton.visible = false;
        changeButton.SetLabel(model.GetChangeButtonLabel());
        (iconTick.Active, levelView.visible) = (false, false);
        levelView.Init("ui_level_requirement");
    }

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateItemStatus();
    }

    protected override string GetTitle() => model.name;

    protected override string? GetIconUrl() => model.iconUrl;

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        // The card sends no command itself: both buttons hand their clicks to the option, and the
        // outcome comes back through its signal.
        Listen(model.changeSignal, OnChange);
        Listen(unlockButton.onClick, model.OnUnlockButtonClick);
        Listen(changeButton.onClick, model.OnChangeButtonClick);
    }

    void OnChange()
    {
        UpdateItemStatus();
        // A change can swap parts of different width, such as the price button for the choose
        // button, so the row is laid out again at once.
        UiNode.LayoutNow();
    }

    /// <summary>
    /// Hides every part first and then shows those of one case, so it can run after any change
    /// without knowing what was shown before.
    /// </summary>
    void UpdateItemStatus()
    {
        (changeButton.visible, unlockButton.visible, levelView.visible) = (false, false, false);
        (iconTick.Active, innerGlow.selected) = (false, false);
        // The level is asked before the purchase, so an option that is already unlocked still
        // shows only the required level while that is not reached.
        if (!model.IsLevelReachedToUse())
        {
            levelView.visible = true;
            levelView.SetLevel(model.GetRequiredLevel());
        }
        else if (model.IsUnlocked())
        {
            // The chosen option gets the tick and the selected frame instead of a button, as there
            // is nothing left to do with it.
            if (model.IsActive())
                (iconTick.Active, innerGlow.selected) = (true, true);
            else
                changeButton.visible = true;
        }
        else
        {
            unlockButton.visible = true;
            // The costs are read from the option at each update, just before the button is seen.
            unlockButton.DrawCosts(model.costs);
        }
    }

    [Template("Prefabs/Items/GraphicDecoratorItem")]
    Node Build()
    {
        // Made ahead of the card, because the wrapping below needs the label to exist before its
        // node is put into the row.
        var level = Kit.LockedLevel(out levelView);
        // "Requires level 20" takes two lines in the narrow card rather than shrinking.
        levelView.labelTF.textField.Wraps = true;
        levelView.labelTF.textField.MaxWidth = 160;
        // The inner widths follow from WIDTH: the name gets 280 - 40 = 240 and the row 280 - 36 =
        // 244. The row holds the level and both buttons, of which UpdateItemStatus shows at most
        // one.
        return Kit.Card(
                out innerGlow,
                // As tall as a line of the name at full size, and clear of the ring that marks the card chosen.
                Kit.Line(out title, TextStyles.Body).Sized(WIDTH - 40, 40),
                Ui.Box(
                        Kit.Picture(out imageLoader, 150, 168),
                        Kit.Icon("ui_ico_tick", 56).OnCorner(Place.BottomRight, 4).Ref(out iconTick)
                    )
                    .Sized(170, 168),
                Kit.Row(
                        8,
                        level,
                        Kit.CostButton(out unlockButton, "ui_button_buy", size: ButtonSize.Small).Snug(),
                        Kit.Button(out changeButton, ButtonStyle.Yellow)
                    )
                    // Within the card's sides: a long price button, as German's "Kaufen 150", shrinks its label
                    // rather than lying on the rim.
                    .Sized(WIDTH - 36, 72)
            )
            .Sized(WIDTH, HEIGHT);
    }
}
