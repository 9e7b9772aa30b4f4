/*
 * Draws the town hall's window and hands the player's clicks to TownHallModel. DrawContent fills
 * every part, while OnObjectStateChange redraws just the taxes and the buttons, which a change of
 * the hall can affect. The chosen tab is held by categoryLoader alone; the settlers and the
 * figures beside the tabs are read through it, so they must be drawn again whenever it changes.
 * Collecting and renaming both close the window, while skipping leaves it open.
 */
namespace Furrowdale.Objects.Special;

/// <summary>The village's name, the taxes in the hall and the taxpayers of each location.</summary>
[Window("town_hall")]
public class TownHallWindow : UpgradableObjectWindow
{
    /// <summary>
    /// Used both between the settlers and in the strip's width, 4 * (WIDTH + 14), so that four
    /// settlers still fit when it changes.
    /// </summary>
    const float SETTLER_GAP = 14;

    /// <summary>The picture's width, less the padding of the panel that holds the field.</summary>
    const float NAME_FIELD_WIDTH = 400 - 2 * Kit.GAP;

    ActionButton renameVillageButton = null!;
    VillageNameTextInput villageNameTB = null!;
    ObjectPreview objectPreview = null!;
    CategoryLoader categoryLoader = null!;
    ScrollableItemLoader<TownHallCharacterItem, CharacterModel> settlersLoader = null!;
    TextBox settlersAmountTF = null!;
    TextBox taxesAmountTF = null!;
    TaxesView taxesView = null!;
    ActionButtonWithIcon collectButton = null!;
    string collectButtonLabel = "";
    string? contextImageUrl;
    /// <summary>
    /// True from the moment the arrow is shown until the name field first gets the focus.
    /// </summary>
    bool isWaitingForFocus;

    TownHallWindowModel windowModel => (TownHallWindowModel)model!;
    /// <summary>
    /// Null when no tab is active: the settlers' list is then emptied and the figures beside the
    /// tabs stay as they were.
    /// </summary>
    TownHallCategoryModel? activeCategory => categoryLoader.GetActiveCategory() as TownHallCategoryModel;
    TownHallModel objectModel => (TownHallModel)target;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        collectButtonLabel = Translator.Translate("ui_btn_collect");
        contextImageUrl = (config as TownHallWindowConfig)?.objectImageFileUrl;
        settlersLoader.Init(TownHallCharacterItem.TYPE);
        ListenForLife(settlersLoader.closeSignal, Close);
        renameVillageButton.SetLabel(Translator.Translate("ui_btn_ok"));
        renameVillageButton.enable = false;
        taxesView.Init();
    }

    protected override void DrawContent()
    {
        DrawCollectButton();
        DrawVillageName();
        taxesView.DrawView(windowModel);
        // This has to come before the next two calls, which read the active tab that it sets.
        DrawCategory();
        ReloadLoaderData();
        DrawTownInfoValues();
        DrawUpgradeButton(objectModel.HasUpgrade());
        // The picture from the window's config comes first; without one, the location's picture
        // stands behind the hall.
        objectPreview.SetContextImage(contextImageUrl ?? objectModel.userData.resourcesHandler.locationImageUrl);
        objectPreview.SetObjectImage(objectModel.iconUrl);
        AttractAttention();
    }

    protected override void InitParameters()
    {
        Listen(categoryLoader.changeCategorySignal, OnCategoryChange);
        Listen(taxesView.skipSignal, objectModel.Skip);
        Listen(renameVillageButton.onClick, OnRenameClick);
        Listen(collectButton.onClick, OnCollectClick);
    }

    protected override void LetGoOfTarget()
    {
        taxesView.Clear();
        settlersLoader.ResetScrollPosition();
        villageNameTB.text = "";
        PanelArrowPointer.RemoveArrow();
    }

    protected override void OnObjectStateChange()
    {
        taxesView.DrawView(windowModel);
        // The field's text is not set again here, so a name being typed is kept. The button is
        // still checked, because the village's name it is compared with may have changed.
        ValidateRenameButton();
        DrawCollectButton();
        DrawUpgradeButton(objectModel.HasUpgrade());
    }

    void DrawCollectButton()
    {
        collectButton.SetLabel($"{collectButtonLabel} {objectModel.resourceAmount}/{objectModel.capacity}");
        collectButton.SetIconUrl(objectModel.resource?.iconUrl);
        // Needs at least 1 to collect, and stays off while the hall is processing, so that a
        // second click does not collect again.
        collectButton.enable = objectModel.resourceAmount >= 1 && !objectModel.isProcessing;
    }

    void DrawVillageName()
    {
        villageNameTB.Init();
        villageNameTB.text = objectModel.villageName;
        Listen(villageNameTB.changeSignal, OnVillageNameChange);
        ValidateRenameButton();
    }

    void OnVillageNameChange(string _) => ValidateRenameButton();

    /// <summary>
    /// The present name is refused, so the button stays off after the window is drawn until the
    /// text differs and passes both of the field's checks.
    /// </summary>
    void ValidateRenameButton() =>
        renameVillageButton.enable =
            villageNameTB.text != objectModel.villageName && villageNameTB.isValid && villageNameTB.IsTextClear();

    void AttractAttention()
    {
        isWaitingForFocus = windowModel.attentionVillageName;
        if (!isWaitingForFocus)
        {
            PanelArrowPointer.RemoveArrow();
            return;
        }
        Listen(villageNameTB.focusInSignal, OnVillageNameFocus);
        // From above, the arrow would stand on the field's caption: it points at the field from beside it.
        PanelArrowPointer.ShowArrowPointerAt(villageNameTB, offsetX: 10, side: Place.Left);
    }

    void OnVillageNameFocus()
    {
        if (!isWaitingForFocus)
            return;
        isWaitingForFocus = false;
        PanelArrowPointer.RemoveArrow();
    }

    void DrawCategory()
    {
        categoryLoader.SetItems(windowModel.categories);
        // A lone tab is no choice, and its place's name would read as a second name beside the village's own.
        categoryLoader.Node.Active = windowModel.categories.Count > 1;
        // IsActiveLocation holds for location 0 as well as for the active one, and Find takes the
        // first match in the library's order. Without a match the loader is given null.
        var active = windowModel.categories.Find(category => objectModel.IsActiveLocation(category.locationId));
        categoryLoader.SetActiveItem(active?.name);
    }

    void ReloadLoaderData()
    {
        var category = activeCategory;
        category?.GetButton();
        settlersLoader.Show(category?.locationCharacters ?? []);
    }

    void DrawTownInfoValues()
    {
        if (activeCategory is not { } category)
            return;
        // Taxpayers over all the settlers of the location: 3 who pay out of 5 read as 3/5. The
        // figure after it is what this location alone brings in during a cycle.
        settlersAmountTF.text =
            $"{objectModel.GetTaxpayerCharacterAmount(category.locationId)}/{category.locationCharacters.Count}";
        taxesAmountTF.text = $"+{objectModel.GetLocationTaxesAmount(category.locationId)}";
    }

    /// <summary>
    /// The settlers and the two figures are all that depends on the tab; the hall's own taxes are
    /// the same for every location.
    /// </summary>
    void OnCategoryChange(CategoryModelBase _)
    {
        ReloadLoaderData();
        DrawTownInfoValues();
    }

    void OnCollectClick()
    {
        // Does nothing while the hall is under construction, but the window closes all the same.
        objectModel.CollectTaxes();
        DrawCollectButton();
        Close();
    }

    void OnRenameClick()
    {
        // The name has been checked by ValidateRenameButton, which decides whether this button can
        // be used; here just the spaces at its ends are dropped.
        objectModel.RenameVillage(villageNameTB.text.Trim());
        Close();
    }

    /// <summary>
    /// The out arguments fill the fields declared above. A control taken out of this tree leaves
    /// its field null, and the methods that draw or listen to it then fail.
    /// </summary>
    [Template("Prefabs/Windows/ObjectWindow/UpgradableObjectWindow/TownHallWindow")]
    Node Build() =>
        Kit.Window(
            1560,
            0,
            Kit.Row(
                32,
                Kit.Column(
                    ObjectPreview.Build(out objectPreview),
                    Kit.Panel(
                        Kit.Column(
                            12,
                            Kit.Text("ui_town_hall_village_name", TextStyles.Caption),
                            // As wide as the picture above, and in a smaller hand, so that a long name is seen whole.
                            Kit.Input(out villageNameTB, NAME_FIELD_WIDTH, textSize: 28),
                            Kit.Button(out renameVillageButton, size: ButtonSize.Small)
                        )
                    )
                ),
                Kit.Column(
                    20,
                    Kit.Panel(
                        TaxesView.Build(out taxesView),
                        Ui.Spacer(),
                        Kit.Button(out collectButton, ButtonStyle.Green, size: ButtonSize.Medium)
                    ),
                    Kit.Row(
                        Kit.Categories(out categoryLoader),
                        Ui.Spacer(),
                        Kit.Icon("ui_icon_friends", 44),
                        Kit.Line(out settlersAmountTF, TextStyles.Number),
                        Kit.Icon("ui_icon_coin", 44),
                        Kit.Line(out taxesAmountTF, TextStyles.Number)
                    ),
                    Kit.Panel(
                        Kit.Strip(
                            out settlersLoader,
                            4 * (TownHallCharacterItem.WIDTH + SETTLER_GAP),
                            TownHallCharacterItem.HEIGHT + 24,
                            ControlType.Swipe,
                            gap: SETTLER_GAP
                        )
                    )
                )
            )
        );
}

/// <summary>
/// The text and its checks are inherited, so a village's name follows the rules of a character's
/// name.
/// </summary>
public class VillageNameTextInput : CharacterNameTextInput;
