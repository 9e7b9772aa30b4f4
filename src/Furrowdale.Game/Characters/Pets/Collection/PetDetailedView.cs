/*
 * Shows one pet and keeps the picture, texts and buttons in step with it. DrawView takes the pet
 * and its house, subscribes to the pet and its timer, and draws; from then on their signals lead
 * to a full or partial redraw. DrawStateView decides which rows are visible, and
 * OnActionButtonClick tests the pet's state again to decide what the one action button does.
 * Leaving the stage drops the pet, the house and both subscriptions, so DrawView must be called
 * again before anything is shown.
 */
namespace Furrowdale.Characters.Looks;

/// <summary>
/// The chosen pet in the pets' window: its picture at home, its level and coins, and by its state what a meal costs
/// and brings or how long the last one lasts, with the button that feeds, takes along or sends home.
/// </summary>
public class PetDetailedView : InteractiveUIComponent
{
    public readonly Signal closeSignal = new();

    ObjectPreview petPreview = null!;
    LabelButton actionButton = null!;
    PetExperienceProgressBar progressBar = null!;
    FeedCostsView feedCosts = null!;
    ObjectTimerView timeLeftView = null!;
    ObjectTimerView timerView = null!;
    EditCharacterButton skinButton = null!;
    PetHomeButton showHomeButton = null!;
    PetWorkingButton showWorkingObjectButton = null!;
    TextBox petNameTB = null!;
    TextBox descriptionTB = null!;
    ImageLoader modifierIcon = null!;
    BaseButton petIconButton = null!;
    BaseButton petResourceIconButton = null!;
    /// <summary>
    /// The three labels of the action button are translated once in OnCreated; the state drawn
    /// picks one of them.
    /// </summary>
    string feedLabel = "";
    string followLabel = "";
    string dismissLabel = "";
    string staticTimeDescription = "";
    /// <summary>
    /// The timer whose ticks and end are heard, taken from the pet in DrawView.
    /// </summary>
    BaseTimer? timer;

    // The pet whose changes are heard.
    PetModel? heard;

    /// <summary>
    /// Null before DrawView and after the view leaves the stage, which is why the handlers check it
    /// first.
    /// </summary>
    public PetModel? petModel { get; private set; }
    public PetHouseModel? petHouseModel { get; private set; }

    /// <summary>
    /// The pet and house are stored first, because OnSkinChange and DrawStateView read them from
    /// the properties.
    /// </summary>
    public void DrawView(PetModel pet, PetHouseModel house)
    {
        (petModel, petHouseModel) = (pet, house);
        ListenTo(ref heard, pet, ListenToPet);
        modifierIcon.Reload(pet.GetModifierIconUrl());
        ListenTo(ref timer, pet.GetTimer(), ListenToTimer);
        // This is the pet's fixed follow duration, so ticks leave it alone; only timeLeftView
        // counts down.
        timerView.DrawView(staticTimeDescription, StringUtils.TimeInUSFormat(pet.followDuration, 3, " "));
        petPreview.SetContextImage(house.GetLocationContextImageUrl());
        OnSkinChange();
        DrawStateView();
    }

    public BaseButton GetActionButton() => actionButton;

    /// <summary>
    /// Only raises the signal: PetHouseWindow listens to it and closes itself.
    /// </summary>
    public void Close() => closeSignal.Invoke();

    /// <summary>What the pet is good at, from its house, beside the icon of its bonus.</summary>
    public override void ShowHint()
    {
        if (GetHintInstance() is { } view)
            HintController.Instance.AddHint(view, this, petResourceIconButton.Node);
    }

    protected override IHintView? CreateHint() => Templates.Create<HintBaseView>(HintBaseView.TEMPLATE);

    protected override void InitHint() => (hint as HintBaseView)?.Init(petModel?.name, petHouseModel?.description);

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(petIconButton.onClick, ShowHint);
        Listen(petResourceIconButton.onClick, ShowHint);
    }

    protected override void OnCreated()
    {
        ListenForLife(skinButton.onClick, OnSkinButtonClick);
        feedCosts.Init();
        ListenForLife(feedCosts.refreshSignal, UpdateButtonState);
        // The rows that depend on the state start hidden, until DrawStateView knows which of them
        // the pet needs.
        feedCosts.visible = false;
        staticTimeDescription = $"{Translator.Translate("ui_pet_time")}:";
        timerView.visible = timeLeftView.visible = false;
        ListenForLife(actionButton.onClick, OnActionButtonClick);
        ListenForLife(showHomeButton.onClick, OnShowHomeButtonClick);
        ListenForLife(showWorkingObjectButton.onClick, ShowObjectWorkingAt);
        (feedLabel, followLabel, dismissLabel) = (
            Translator.Translate("ui_pet_button_feed"),
            Translator.Translate("ui_pet_button_follow"),
            Translator.Translate("ui_pet_button_dismiss")
        );
    }

    protected override void AfterRemovedFromStage()
    {
        base.AfterRemovedFromStage();
        ClearData();
    }

    /// <summary>
    /// Passing null to ListenTo leaves no pet or timer heard, so that a pet no longer shown cannot
    /// redraw the view.
    /// </summary>
    void ClearData()
    {
        ListenTo(ref heard, null, ListenToPet);
        ListenTo(ref timer, null, ListenToTimer);
        (petModel, petHouseModel) = (null, null);
    }

    /// <summary>
    /// The signals differ in how much they redraw: changeSignal the whole state, nameChangedSignal
    /// the name and the text that quotes it, afterUpdateSignal only whether the buttons can be
    /// pressed.
    /// </summary>
    void ListenToPet(PetModel pet)
    {
        Listen(pet.nameChangedSignal, OnNameChanged);
        Listen(pet.changeAppearanceSignal, OnSkinChange);
        Listen(pet.changeSignal, DrawStateView);
        Listen(pet.afterUpdateSignal, UpdateButtonState);
    }

    void ListenToTimer(BaseTimer shown)
    {
        // When the timer runs out the view asks to be closed, rather than turning to the next
        // state.
        Listen(shown.triggerSignal, Close);
        Listen(shown.tickSignal, OnTimerTick);
    }

    /// <summary>
    /// The order of the tests matters: work comes before hunger, and hunger before following;
    /// whatever is left counts as free. OnActionButtonClick tests work and hunger in the same
    /// order, so that a click does what the label says.
    /// </summary>
    void DrawStateView()
    {
        if (petModel is not { } pet)
            return;
        // The last argument replays the medal's shrinking from 1.3 to 1 on every full redraw.
        progressBar.Init(pet.level, pet.petCoinAmount, pet.GetLevelMinCoins(), pet.GetLevelMaxCoins(), true);
        petNameTB.text = pet.name;
        timerView.visible = pet.isHungry;
        showWorkingObjectButton.visible = false;
        // A working pet is drawn like a free one, plus the button that leads to its building. Its
        // action button stays in place, but a click brings only a notice.
        if (pet.isWorking)
        {
            showWorkingObjectButton.visible = true;
            DrawFreeView(pet);
        }
        else if (pet.isHungry)
            DrawFeedView(pet);
        else if (pet.isFollower)
            DrawFedView(pet, "ui_pet_busy_descr", dismissLabel);
        else
            DrawFreeView(pet);
        UpdateButtonState();
    }

    void DrawFreeView(PetModel pet) => DrawFedView(pet, "ui_pet_free_descr", followLabel);

    /// <summary>
    /// Serves the free, working and following pet, which differ only in text and label. It and
    /// DrawFeedView must each set the same three rows, timeLeftView, descriptionTB and feedCosts,
    /// or a pet that changes state would keep rows of the old one.
    /// </summary>
    void DrawFedView(PetModel pet, string descriptionAlias, string label)
    {
        timeLeftView.visible = true;
        timeLeftView.DrawView($"{Translator.Translate("ui_pet_fed_for")}:", pet.GetTimer().GetTimeUSFormat());
        descriptionTB.text = Translator.Translate(descriptionAlias, new() { ["pet_name"] = pet.name });
        descriptionTB.visible = true;
        actionButton.SetLabel(label);
        feedCosts.visible = false;
    }

    void DrawFeedView(PetModel pet)
    {
        timeLeftView.visible = false;
        descriptionTB.visible = false;
        actionButton.SetLabel(feedLabel);
        feedCosts.visible = true;
        // Costs and rewards are asked of the pet on each redraw, so a changeSignal brings them up
        // to date.
        feedCosts.DrawCosts(pet.GetSupplyCosts());
        feedCosts.DrawRewards(pet.GetRewards());
    }

    void OnTimerTick()
    {
        timeLeftView.UpdateTime(timer?.GetTimeUSFormat() ?? "");
        UpdateButtonState();
    }

    void UpdateButtonState()
    {
        // The pattern fails for a missing pet as well, so without a pet the three buttons are off.
        // The button to the workplace is not locked while the pet is processing.
        var idle = petModel is { isProcessing: false };
        skinButton.interactable = showHomeButton.interactable = actionButton.interactable = idle;
    }

    void OnActionButtonClick()
    {
        if (petModel is not { } pet)
            return;
        if (pet.isWorking)
            petHouseModel?.ShowObjectNotification(Translator.Translate("ui_error_pet_is_working"));
        else if (pet.isHungry)
        {
            pet.Feed();
            // PetHouseWindow points an arrow at the button while this flag is set. The first
            // feeding clears it and closes the window; later feedings leave the window open.
            if (petHouseModel is { showActionButtonHelper: true })
            {
                petHouseModel.showActionButtonHelper = false;
                Close();
            }
        }
        else if (pet.isFree)
            pet.Follow();
        else
        {
            // Only sending the pet home closes the window every time; taking it along leaves it
            // open.
            pet.Dismiss();
            Close();
        }
        // Closing may already have cleared the pet, and UpdateButtonState copes with that by
        // turning the buttons off.
        UpdateButtonState();
    }

    void OnNameChanged()
    {
        if (petModel is not { } pet)
            return;
        // The description quotes the name too, so it is drawn again below for a following or free
        // pet; in any other state only the heading changes.
        petNameTB.text = pet.name;
        if (pet.isFollower)
            DrawFedView(pet, "ui_pet_busy_descr", dismissLabel);
        else if (pet.isFree)
            DrawFreeView(pet);
    }

    void OnSkinChange() => petPreview.SetObjectImage(petModel?.GetPreviewFileURL());

    void OnSkinButtonClick() => petModel?.ShowCustomizationWindow(null, null);

    void OnShowHomeButtonClick()
    {
        if (petModel is not { } pet || petHouseModel is not { } house)
            return;
        // On the active location the camera can go there at once, and the window closes to uncover
        // the map. Otherwise the move is handed as a callback to the pet's location popup, and the
        // window is not closed from here.
        if (pet.IsOnActiveLocation())
        {
            house.ShowObjectOnMap();
            Close();
        }
        else
            pet.GetShowLocationPopupAction(() => house.ShowObjectOnMap()).Execute();
    }

    /// <summary>
    /// Follows the same two ways as OnShowHomeButtonClick, but needs only the pet, since the pet
    /// itself finds its workplace.
    /// </summary>
    void ShowObjectWorkingAt()
    {
        if (petModel is not { } pet)
            return;
        if (pet.IsOnActiveLocation())
        {
            pet.ShowObjectWorkingAt();
            Close();
        }
        else
            pet.GetShowLocationPopupAction(pet.ShowObjectWorkingAt).Execute();
    }

    [Template("Prefabs/Components/PetDetailedView")]
    Node Build()
    {
        var stage = Kit.CharacterStage(out petPreview, out var figure, 320, 470);
        petPreview.objectIcon = figure;
        // The right column holds the rows of all states together, and DrawStateView shows those
        // that apply. The least height of 790 keeps the column from shrinking when rows are
        // hidden, and the last spacer takes up the slack so that the action button stays at the
        // foot.
        return Kit.Row(
                20,
                Kit.Column(
                    16,
                    stage.AsButton(out petIconButton),
                    Kit.Row(
                        16,
                        Kit.IconButton(out skinButton, "ui_icon_outfit", size: 84).Named("Wardrobe"),
                        Kit.IconButton(out showHomeButton, "ui_icon_home", size: 84),
                        Kit.IconButton(out showWorkingObjectButton, "ui_icon_worker", size: 84)
                    )
                ),
                Kit.Column(
                        14,
                        Kit.Row(
                            16,
                            Kit.Heading(out petNameTB),
                            Ui.Spacer(),
                            Kit.Picture(out modifierIcon, 64).Named("Bonus").AsButton(out petResourceIconButton)
                        ),
                        PetExperienceProgressBar.Build(out progressBar, 520),
                        Kit.Text(out descriptionTB, TextStyles.Body, Place.Left),
                        Kit.TimerRow(out timeLeftView),
                        Kit.TimerRow(out timerView),
                        FeedCostsView.Build(out feedCosts),
                        Ui.Spacer(),
                        Kit.Button(out actionButton, ButtonStyle.Green, size: ButtonSize.Large)
                    )
                    .Sized(600, 0)
                    .MinSized(600, 790)
            )
            .With(this);
    }
}
