/*
 * Shows six notification switches and one for the loss of a wish, and writes a change to the
 * player's preferences as soon as it is made. OnCreated ties each notification name to its box;
 * AfterModelSet uses that map to give the boxes their ids and present states, and only then
 * listens to them. A further notification switch needs a name, an entry in the map, a case in
 * IsEnabled and a box in Build.
 */
namespace Furrowdale.App;

/// <summary>The six notification switches, and whether to ask before a wish is lost.</summary>
[Window("settings_notifications")]
public class SettingsNotificationsWindow : BaseWindow
{
    private Checkbox visitor = null!;
    private Checkbox collectionIsReadyForExchange = null!;
    private Checkbox dailyGiftSent = null!;
    private Checkbox quests = null!;
    private Checkbox orders = null!;
    private Checkbox objects = null!;
    private Checkbox wishConfirm = null!;
    private TextBox descritionLabel = null!;
    private Dictionary<string, Checkbox> checkboxes = [];
    private SettingsWindowNotificationsModel? settingsWindowNotificationsModel;

    private PlayerPreferences? preferences => settingsWindowNotificationsModel?.preferences;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Filled here and not where the field is declared, because the boxes are null until Build
        // has assigned them.
        checkboxes = new()
        {
            [NotificationSettingsName.VISITOR] = visitor,
            [NotificationSettingsName.COLLECTION] = collectionIsReadyForExchange,
            [NotificationSettingsName.GIFT] = dailyGiftSent,
            [NotificationSettingsName.QUEST] = quests,
            [NotificationSettingsName.ORDER] = orders,
            [NotificationSettingsName.OBJECT] = objects,
        };
    }

    protected override void AfterModelSet()
    {
        settingsWindowNotificationsModel = model as SettingsWindowNotificationsModel;
        // Without a model of the right type the window gets no labels, states or listeners.
        if (preferences is not { } shown)
            return;
        descritionLabel.text = Translator.Translate("ui_notification_description");
        visitor.SetLabel(Translator.Translate("ui_notification_checkbox_visitor"));
        collectionIsReadyForExchange.SetLabel(Translator.Translate("ui_notification_checkbox_collection"));
        dailyGiftSent.SetLabel(Translator.Translate("ui_notification_checkbox_daily_gift"));
        quests.SetLabel(Translator.Translate("ui_notification_checkbox_quests"));
        orders.SetLabel(Translator.Translate("ui_notification_checkbox_orders"));
        objects.SetLabel(Translator.Translate("ui_notification_checkbox_objects"));
        wishConfirm.SetLabel(Translator.Translate("ui_settings_loss_of_wish"));
        // Heard once ticked as they stand: ticking them here is no change of the player's.
        wishConfirm.selected = shown.disabledConfirmLossOfWish;
        // The tick is stored as it is, without inversion: a ticked box sets
        // disabledConfirmLossOfWish to true.
        Listen(wishConfirm.onValueChanged, OnChangeWishConfirm);
        foreach (var (name, box) in checkboxes)
        {
            // The id is the name of the preference, so what the trigger reports can go to
            // SetNotificationEnabled unchanged.
            box.checkId = name;
            box.selected = IsEnabled(shown, name);
        }
        foreach (var box in checkboxes.Values)
            Listen(box.trigger, NotificationEnabledChange);
    }

    /// <summary>
    /// Passes on the name alone and not the box's new state, unlike the wish box below, which
    /// passes its value.
    /// </summary>
    private void NotificationEnabledChange(string id) => preferences?.SetNotificationEnabled(id);

    private void OnChangeWishConfirm(bool selected) => preferences?.disabledConfirmLossOfWish = selected;

    /// <summary>
    /// Finds the present state for a name from NotificationSettingsName. A name without a case
    /// gives false, so its box would show unticked without any error.
    /// </summary>
    private static bool IsEnabled(PlayerPreferences preferences, string name) =>
        name switch
        {
            NotificationSettingsName.VISITOR => preferences.visitorNotificationEnabled,
            NotificationSettingsName.COLLECTION => preferences.collectionNotificationEnabled,
            NotificationSettingsName.GIFT => preferences.giftNotificationEnabled,
            NotificationSettingsName.QUEST => preferences.questNotificationEnabled,
            NotificationSettingsName.ORDER => preferences.orderNotificationEnabled,
            NotificationSettingsName.OBJECT => preferences.objectNotificationEnabled,
            _ => false,
        };

    [Template("Prefabs/Windows/SettingsWindow/SettingsWindowNotifications")]
    private Node Build() =>
        Kit.Window(
            1000,
            0,
            Kit.Text(out descritionLabel),
            Ui.Grid(
                2,
                new(360, 64),
                20,
                Kit.Checkbox(out visitor).Aligned(Place.Left),
                Kit.Checkbox(out quests).Aligned(Place.Left),
                Kit.Checkbox(out collectionIsReadyForExchange).Aligned(Place.Left),
                Kit.Checkbox(out orders).Aligned(Place.Left),
                Kit.Checkbox(out dailyGiftSent).Aligned(Place.Left),
                Kit.Checkbox(out objects).Aligned(Place.Left)
            ),
            Kit.Divider(),
            Kit.Checkbox(out wishConfirm)
        );
}
