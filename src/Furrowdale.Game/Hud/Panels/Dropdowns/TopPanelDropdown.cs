/*
 * Runs the fold-out list: which buttons show, where the counts stand and where a guiding arrow
 * points. Init ties it to the model, and other code then calls Offer to give a button its action
 * and its condition. UpdateNotifications is the common refresh, run after an offer, a model
 * signal, an opening or a closing; it moves the counts between the toggle and the buttons and then
 * works out visibility. An arrow request opens the list first and points a frame later.
 */
namespace Furrowdale.Hud;

/// <summary>The buttons that fold out under the experience bar. Folded, the toggle carries the sum of their counts.</summary>
public class TopPanelDropdown : BaseDropdownPanel
{
    /// <summary>
    /// The bonus button stays away at level 4 and may show from level 5 on, if it is offered.
    /// </summary>
    private const int DAILY_BONUS_LEVEL = 5;

    /// <summary>True when the list opens, false when it folds.</summary>
    public readonly Signal<bool> onChangePanelStateSignal = new();

    public SettingsOptionButton appearanceButton = null!;
    public SettingsOptionButton ratingsButton = null!;
    public SettingsOptionButton achievementButton = null!;
    public SettingsOptionButton collectionButton = null!;
    public SettingsOptionButton giftsButton = null!;
    public DailyBonusButton dailyBonusButton = null!;
    public SettingsOptionButton developerButton = null!;

    /// <summary>
    /// Holds the condition for each offered button. A button with no entry stays hidden.
    /// </summary>
    private readonly Dictionary<BaseButton, Func<bool>> offers = [];
    private TopPanelDropDownModel model = null!;

    public bool isHidden => !model.isOpen;

    /// <summary>
    /// Built at the first read and kept, so that read must come after the template has filled the
    /// fields; an earlier one would keep nulls.
    /// </summary>
    private SettingsOptionButton[] panelButtons =>
        field ??= [
            appearanceButton,
            ratingsButton,
            achievementButton,
            collectionButton,
            giftsButton,
            dailyBonusButton,
            developerButton,
        ];

    public override void Init(BaseDropdownPanelModel model)
    {
        // One assignment serves both: the field is set before the base runs, and a model of
        // another type throws here.
        base.Init(this.model = (TopPanelDropDownModel)model);
        dailyBonusButton.Init();
        ListenForLife(this.model.updateNotificationsSignal, UpdateNotifications);
        ListenForLife(this.model.showArrowPointerSignal, OnShowArrowPointer);
        UpdateNotifications();
    }

    /// <summary>Gives a button its action. It shows only while there is something behind it.</summary>
    public void Offer(BaseButton button, Action onClick, Func<bool> isAvailable)
    {
        ListenForLife(button.onClick, onClick);
        // Offering the same button again replaces its condition, while the click action is added
        // with another listener.
        offers[button] = isAvailable;
        UpdateNotifications();
    }

    public override void Open()
    {
        // Visibility and list size are settled before the base opens the list, so it unrolls with
        // the right buttons.
        ChangeButtonsVisibility();
        base.Open();
        // Comes after the base call, because the numbers depend on the model's open state.
        UpdateNotifications();
        onChangePanelStateSignal.Invoke(true);
    }

    public override void Close()
    {
        base.Close();
        UpdateNotifications();
        onChangePanelStateSignal.Invoke(false);
    }

    private void UpdateNotifications()
    {
        achievementButton.SetNotificationNumber(isHidden ? 0 : model.completedAchievementCount);
        collectionButton.SetNotificationNumber(isHidden ? 0 : model.collectionCount);
        appearanceButton.SetNotificationNumber(isHidden ? 0 : model.appearanceNotificationsCount);
        giftsButton.SetNotificationNumber(isHidden ? 0 : model.giftNotificationsCount);
        // The daily bonus is a mark without a number; it is set whether the list is open or not,
        // and the toggle's sum leaves it out.
        dailyBonusButton.SetNotificationVisible(model.hasDailyBonusNotification);
        // With 2 achievements, 1 collection, 3 looks and 4 gifts, the folded toggle shows 6 and
        // the buttons 0. Open, the toggle shows 0 and the buttons their own numbers, gifts
        // included.
        toggleButton.SetNotificationNumber(isHidden ? model.allNotificationsCount : 0);
        ChangeButtonsVisibility();
    }

    // Folded, the list's clip hides the buttons.
    private void ChangeButtonsVisibility()
    {
        // The conditions are asked again at every refresh, so they should be quick and must not
        // change a count, which would start another refresh.
        foreach (var button in panelButtons)
            button.visible = offers.TryGetValue(button, out var isAvailable) && isAvailable();
        // These two lines can hide a button but never bring one out: the offer's condition must
        // hold as well.
        dailyBonusButton.visible &= model.level >= DAILY_BONUS_LEVEL;
        developerButton.visible &= model.developerButtonEnabled;
        // The list is fitted last, when the visibility of all its buttons is known.
        FitList();
    }

    private void OnShowArrowPointer(string name)
    {
        // Opening also refreshes visibility, so the search below works with present values.
        Open();
        // An unknown name, or a button that is hidden now, leaves the list open without an arrow.
        if (Array.Find(panelButtons, button => button.visible && button.Node.Name == name) is { } target)
            PointAt(target).Forget();
    }

    private async Task PointAt(BaseButton button)
    {
        // Gives the freshly opened list a frame to take its place before the arrow is set against
        // the button.
        await Wait.NextFrame.AsTask(Lifetime);
        activeTipArrow = PanelArrowPointer.ShowArrowPointerAt(button);
    }

    [Template("Prefabs/Panels/TopPanelDropdown")]
    private Node Build() =>
        Unrolling(
            Place.Right,
            Kit.HudButton(out appearanceButton, "ui_icon_outfit", BUTTON_SIZE).Named("appearance"),
            Kit.HudButton(out ratingsButton, "ui_icon_rank1", BUTTON_SIZE).Named("ratings"),
            Kit.HudButton(out achievementButton, "ui_icon_trophy", BUTTON_SIZE)
                .Named(TopPanelDropDownModel.ACHIEVEMENT_BUTTON_NAME),
            Kit.HudButton(out collectionButton, "ui_icon_collections", BUTTON_SIZE).Named("collections"),
            Kit.HudButton(out giftsButton, "ui_icon_gift", BUTTON_SIZE).Named(TopPanelDropDownModel.GIFT_BUTTON_NAME),
            Kit.HudButton(out dailyBonusButton, "ui_icon_bonus", BUTTON_SIZE).Named("daily bonus"),
            Kit.HudButton(out developerButton, "ui_icon_key", BUTTON_SIZE).Named("developer")
        );
}
