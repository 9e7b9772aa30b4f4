/*
 * Runs the main settings window: the switches for music, sound, vibration and a confirmation, the
 * sign-in buttons, the player's id, and the ways to support and to further windows. Init wires the
 * clicks and the fixed labels, AfterModelSet fills in what depends on the model, and DrawContent
 * renews the two sign-in labels. Most clicks go through SettingsWindowModel, which writes the
 * preferences, turns to the login or support handler, or raises a signal. The model opens no
 * window itself, so its owner has to listen to the open signals.
 */
using System.Globalization;

namespace Furrowdale.App;

/// <summary>The main settings window: its switches write the preferences, its buttons open the other windows.</summary>
public class SettingsWindowModel : WindowBaseModel
{
    private readonly LoginHandler _loginHandler;

    public SettingsWindowModel(
        PlayerPreferences preferences,
        LoginHandler loginHandler,
        int playerId,
        HelpshiftHandler helpshiftHandler
    )
        : base("settings")
    {
        (this.preferences, _loginHandler, this.playerId, this.helpshiftHandler) = (
            preferences,
            loginHandler,
            playerId,
            helpshiftHandler
        );
        headerText = Translator.Translate("ui_window_header_settings");
    }

    /// <summary>True points at the button that cancels the account's deletion.</summary>
    public Signal<bool> openSettingsWindowAbout { get; } = new();
    public Signal openSettingsWindowAdditional { get; } = new();
    public Signal openSettingsWindowNotifications { get; } = new();
    public Signal openSettingsWindowLanguage { get; } = new();
    public Signal openGiftCodeWindow { get; } = new();

    /// <summary>The player's id has gone to the clipboard.</summary>
    public Signal playerIdCopied { get; } = new();

    public PlayerPreferences preferences { get; }
    public int playerId { get; }
    public HelpshiftHandler helpshiftHandler { get; }

    /// <summary>
    /// The sign-in properties ask the login handler at each access, so a label drawn again after a
    /// sign-in shows the new state.
    /// </summary>
    public bool isFacebookLinked => _loginHandler.isFacebookLinked;
    public bool isAppleLinked => _loginHandler.isAppleLinked;
    public bool isGoogleLinked => _loginHandler.isGoogleLinked;
    public bool isAppleAuthSupported => _loginHandler.isAppleAuthSupported;
    /// <summary>
    /// Asked of the device and not of the preferences: it decides whether the switch is shown,
    /// while vibrationEnabled holds the player's choice.
    /// </summary>
    public bool isVibrationSupported => Platform.Vibrator.CanVibrate;
    /// <summary>
    /// Linked and authorized are separate answers of the login handler: the labels go by linked,
    /// the check before the Apple callback by authorized.
    /// </summary>
    public bool isAuthorizedToFacebook => _loginHandler.isAuthorizedToFacebook;
    public bool isAuthorizedToApple => _loginHandler.isAuthorizedToApple;

    public bool isUnreadMessageAvailable => helpshiftHandler.isUnreadMessageAvailable;
    public bool soundEnabled => preferences.soundEnabled;
    public bool musicEnabled => preferences.musicEnabled;
    public bool vibrationEnabled => preferences.vibrationEnabled;

    /// <summary>
    /// Returns nothing, so a caller that needs the state at once has to read
    /// isUnreadMessageAvailable, which gives what is known so far.
    /// </summary>
    public void RequestUnreadMessage() => helpshiftHandler.RequestUnreadMessage();

    public void UpdateNotificationStatus(bool status) => helpshiftHandler.UpdateNotificationStatus(status);

    public void SoundEnabled(bool value) => preferences.soundEnabled = value;

    /// <summary>
    /// Volume and the enabled flag are separate preferences, so a switch that turns sound or music
    /// on or off has to write both.
    /// </summary>
    public void SoundVolume(float value) => preferences.soundVolume = value;

    public void MusicEnabled(bool value) => preferences.musicEnabled = value;

    public void MusicVolume(float value) => preferences.musicVolume = value;

    public void VibrationEnabled(bool value) => preferences.vibrationEnabled = value;

    /// <summary>
    /// The login handler decides when the callback runs; the window passes UpdateFacebookLabel, so
    /// that the button can show the new state.
    /// </summary>
    public void HandleFacebookButtonClick(Action callback) => _loginHandler.HandleFacebookSignIn(callback, true);

    /// <summary>No sign-in of that kind exists on this device, so its button never shows.</summary>
    public void HandleAppleButtonClick(Action callback)
    {
        if (!isAppleAuthSupported || isAuthorizedToApple)
            return;
        callback();
    }
}

[Window("settings")]
public class SettingsWindow : BaseWindow<SettingsWindowModel>
{
    private Checkbox showConfirmCheckBox = null!;
    private NotificationBaseButton supportButton = null!;
    private UseButtonBig communityButton = null!;
    private UseButtonBig notificationsButton = null!;
    private UseButtonBig additionalButton = null!;
    private UseButtonBig giftCodeButton = null!;
    private ActionButtonMiddle aboutButton = null!;
    private UseButtonSmall copyButton = null!;
    private SettingsOptionButton musicButton = null!;
    private SettingsOptionButton soundButton = null!;
    private SettingsOptionButton languageButton = null!;
    private SettingsOptionButton vibrationButton = null!;
    private LabelButton facebookButton = null!;
    private LabelButton signInWithAppleButton = null!;
    private TextBox descriptionLabel = null!;
    private TextBox descriptionUserID = null!;
    private TextBox descriptionGiftCode = null!;
    private TextBox userIdLabel = null!;

    /// <summary>
    /// The click handlers use this without a null check, so they rely on a model having been set
    /// before the first click.
    /// </summary>
    private SettingsWindowModel settingsModel => windowModel;

    public override void Init(WindowConfigData config)
    {
        base.Init(config);
        // Wired in Init and not in AfterModelSet, so that setting another model does not add a
        // second listener. The handlers look up settingsModel when clicked and so act on the model
        // then shown.
        ListenForLife(supportButton.onClick, OnSupportButtonClick);
        ListenForLife(communityButton.onClick, OnCommunityButtonClick);
        ListenForLife(facebookButton.onClick, OnFacebookButtonClick);
        ListenForLife(signInWithAppleButton.onClick, OnSignInWithAppleButtonClick);
        ListenForLife(musicButton.onClick, OnMusicButtonClick);
        ListenForLife(soundButton.onClick, OnSoundButtonClick);
        ListenForLife(vibrationButton.onClick, OnVibrationButtonClick);
        ListenForLife(aboutButton.onClick, OnAboutButtonClick);
        ListenForLife(additionalButton.onClick, OnAdditionalButtonClick);
        ListenForLife(notificationsButton.onClick, OnNotificationsButtonClick);
        ListenForLife(languageButton.onClick, OnLanguageButtonClick);
        ListenForLife(giftCodeButton.onClick, OnGiftCodeButtonClick);
        ListenForLife(copyButton.onClick, CopyPlayerId);
        // The lambda reads settingsModel at each change, so it writes to the preferences of the
        // current model and not to one captured during Init.
        showConfirmCheckBox.onValueChanged.Add(selected => settingsModel.preferences.confirmWindowRequired = selected);
        // The language button is left out: it opens a window and has no on or off state to show.
        musicButton.Init();
        soundButton.Init();
        vibrationButton.Init();

        descriptionLabel.text = Translator.Translate("ui_settings_description");
        supportButton.SetLabel(Translator.Translate("ui_settings_btn_support_and_faq"));
        communityButton.SetLabel(Translator.Translate("ui_settings_btn_community"));
        // Only a first label: UpdateAppleLabel replaces it while the button is visible. The
        // Facebook button gets none here, as its text depends on the login state and comes from
        // DrawContent.
        signInWithAppleButton.SetLabel(Translator.Translate("ui_btn_connect_appstore"));
        aboutButton.SetLabel(Translator.Translate("ui_settings_btn_about"));
        additionalButton.SetLabel(Translator.Translate("ui_settings_btn_additional"));
        giftCodeButton.SetLabel(Translator.Translate("ui_btn_gift_code"));
        notificationsButton.SetLabel(Translator.Translate("ui_settings_btn_notification"));
        descriptionUserID.text = Translator.Translate("ui_your_id") + ":";
        descriptionGiftCode.text = Translator.Translate("ui_settings_label_gift_code") + ":";
        showConfirmCheckBox.SetLabel(Translator.Translate("ui_additional_checkbox_premium_currency"));
    }

    // The clipboard shows nothing by itself, so the copy says where the id went.
    private void CopyPlayerId()
    {
        Host.Current.Clipboard = userIdLabel.text;
        settingsModel.playerIdCopied.Invoke();
    }

    protected override void AfterModelSet()
    {
        // A wrong model fails here at once, where the smaller settings windows would just stay
        // without content; the rest of this window cannot work without its model.
        var settings = model as SettingsWindowModel ?? throw new NullReferenceException("Not the settings' model.");
        soundButton.SetState(settings.soundEnabled);
        musicButton.SetState(settings.musicEnabled);
        vibrationButton.SetState(settings.vibrationEnabled);
        // Set silently, because the listener added in Init would otherwise take this filling-in
        // for a choice of the player's and write it back.
        showConfirmCheckBox.toggle.SetSilently(settings.preferences.confirmWindowRequired);
        // The invariant culture keeps the id's text the same whatever the system's culture, which
        // matters because CopyPlayerId copies this label as it stands.
        userIdLabel.text = settings.playerId.ToString(CultureInfo.InvariantCulture);
        // Has to come before UpdateAppleLabel below, which leaves a hidden button alone.
        signInWithAppleButton.visible = settings.isAppleAuthSupported;
        // A switch for a motor that the computer lacks would change nothing that the player can feel.
        vibrationButton.visible = settings.isVibrationSupported;
        UpdateSupportBadge();
        UpdateAppleLabel();
    }

    protected override void DrawContent()
    {
        // Renewed at each draw, since the login state may have changed after the model was set;
        // for the Facebook button this is also where the first label comes from.
        UpdateFacebookLabel();
        UpdateAppleLabel();
    }

    // Where no real network stands behind the sign-in, the button says that the account is made up.
    private void UpdateFacebookLabel() =>
        facebookButton.SetLabel(
            Translator.Translate(
                (settingsModel.isFacebookLinked, Platform.SignIn.IsSimulated) switch
                {
                    (true, false) => "ui_btn_facebook_linked",
                    (false, false) => "ui_btn_connect_facebook",
                    (true, true) => "ui_btn_simulated_linked",
                    (false, true) => "ui_btn_connect_simulated",
                }
            )
        );

    /// <summary>
    /// Also the callback of the Apple button's click. A visible button reads "ui_btn_apple_linked"
    /// once linked and "ui_btn_connect_appstore" before; a hidden one keeps its text.
    /// </summary>
    private void UpdateAppleLabel()
    {
        if (signInWithAppleButton.visible)
            signInWithAppleButton.SetLabel(
                Translator.Translate(settingsModel.isAppleLinked ? "ui_btn_apple_linked" : "ui_btn_connect_appstore")
            );
    }

    /// <summary>The count asked for now arrives later, for the HUD's badge; this one shows what is known.</summary>
    private void UpdateSupportBadge()
    {
        settingsModel.RequestUnreadMessage();
        // The else branch takes away a mark that may still stand from an earlier showing of the
        // window.
        if (settingsModel.isUnreadMessageAvailable)
            supportButton.SetNotificationText("!");
        else
            supportButton.DisplayNotification(false);
    }

    private void OnSupportButtonClick()
    {
        // Decided by the state at the moment of the click and not by the badge, which was drawn
        // when the model was set. An unread message opens the conversation, otherwise the FAQ
        // opens.
        if (settingsModel.isUnreadMessageAvailable)
        {
            settingsModel.helpshiftHandler.ShowConversation();
            // The badge on this button and the status kept by the support handler are separate, so
            // both are cleared; UpdateSupportBadge would not run again until a model is set.
            supportButton.DisplayNotification(false);
            settingsModel.UpdateNotificationStatus(false);
        }
        else
            settingsModel.helpshiftHandler.ShowFAQ();
    }

    private void OnMusicButtonClick()
    {
        // The volume goes first because both lines read musicEnabled, which the second one flips.
        // With music on, the volume becomes 0 and then the flag false; in the other order the flag
        // would already be false and the volume would become 1.
        settingsModel.MusicVolume(settingsModel.musicEnabled ? 0 : 1);
        settingsModel.MusicEnabled(!settingsModel.musicEnabled);
    }

    private void OnSoundButtonClick()
    {
        // The same order as for music, for the same reason. Only 0 and 1 are written, so a stored
        // volume of 0.4 becomes 0 when switched off and 1 when switched on again.
        settingsModel.SoundVolume(settingsModel.soundEnabled ? 0 : 1);
        settingsModel.SoundEnabled(!settingsModel.soundEnabled);
    }

    void OnCommunityButtonClick() => Platform.OpenLink(LocalSetting.community_url);

    void OnFacebookButtonClick() => settingsModel.HandleFacebookButtonClick(UpdateFacebookLabel);

    void OnSignInWithAppleButtonClick() => settingsModel.HandleAppleButtonClick(UpdateAppleLabel);

    /// <summary>
    /// Vibration has no volume beside it, so flipping the flag is enough.
    /// </summary>
    void OnVibrationButtonClick() => settingsModel.VibrationEnabled(!settingsModel.vibrationEnabled);

    /// <summary>
    /// False, because a player who comes by this button needs no arrow at the one that cancels the
    /// deletion.
    /// </summary>
    void OnAboutButtonClick() => settingsModel.openSettingsWindowAbout.Invoke(false);

    void OnAdditionalButtonClick() => settingsModel.openSettingsWindowAdditional.Invoke();

    void OnNotificationsButtonClick() => settingsModel.openSettingsWindowNotifications.Invoke();

    void OnLanguageButtonClick() => settingsModel.openSettingsWindowLanguage.Invoke();

    void OnGiftCodeButtonClick() => settingsModel.openGiftCodeWindow.Invoke();

    /// <summary>
    /// Assigns the fields declared with null! through its out arguments, so it has to run before
    /// Init. The Apple button starts hidden, and AfterModelSet shows it only where that sign-in is
    /// supported.
    /// </summary>
    [Template("Prefabs/Windows/SettingsWindow/SettingsWindow")]
    private Node Build() =>
        Kit.Window(
            1180,
            0,
            Kit.Text(out descriptionLabel),
            // The captions hang below the rings: the row keeps room for them above the checkbox.
            Kit.Row(
                    40,
                    Option(out musicButton, "ui_icon_music", "ui_settings_music"),
                    Option(out soundButton, "ui_icon_sound", "ui_settings_sound"),
                    Option(out vibrationButton, "ui_icon_vibration", "ui_settings_vibration"),
                    Option(out languageButton, "ui_icon_language", "ui_settings_language", switchable: false)
                )
                .Padded(new(0, 0, 0, Kit.CAPTION_DROP)),
            Kit.Checkbox(out showConfirmCheckBox),
            Kit.Divider(),
            // Two by two and of one width, so that a long label in another language keeps the size of the rest.
            Ui.Grid(
                2,
                new(440, (float)ButtonSize.Medium),
                20,
                Kit.Button(out notificationsButton, ButtonStyle.Wood),
                Kit.Button(out additionalButton, ButtonStyle.Wood),
                Kit.Button(out supportButton, ButtonStyle.Wood),
                Kit.Button(out communityButton, ButtonStyle.Wood)
            ),
            Kit.Row(
                // As wide as the grid above may be, for a long name of the account such as the German one.
                Kit.Button(out facebookButton, ButtonStyle.Blue)
                    .Do(_ => facebookButton.labelTB!.textField.MaxWidth = 900),
                Kit.Button(out signInWithAppleButton, ButtonStyle.Wood).Hidden()
            ),
            Kit.Panel(
                Kit.Line(out descriptionUserID, TextStyles.Caption),
                Kit.Line(out userIdLabel, TextStyles.Number),
                Kit.Button(out copyButton, ButtonStyle.Orange, "ui_button_copy", ButtonSize.Small),
                Ui.Spacer(),
                Kit.Line(out descriptionGiftCode, TextStyles.Caption),
                Kit.Button(out giftCodeButton, ButtonStyle.Green, size: ButtonSize.Small)
            ),
            Kit.Button(out aboutButton, ButtonStyle.Yellow)
        );

    /// <summary>A round switch with its picture; a red mark crosses it out while the option is off.</summary>
    private static UiNode Option(out SettingsOptionButton button, string sprite, string alias, bool switchable = true)
    {
        var node = Kit.HudButton(out button, null, 124, alias).Holding(Kit.Icon(sprite, 78).NoHits()).Named(alias);
        // The language button leaves here, without a mark; Init and SetState are called only on
        // the three buttons that go on to get one.
        if (!switchable)
            return node;
        // Placed on the button along with the picture. Neither takes hits, so a press on them
        // reaches the button itself.
        node.Holding(Kit.Picture(out var mark, 100).NoHits());
        // The mark becomes the button's iconLoader before SetIcon is called, so that the
        // crossing-out frame goes to the mark and not to the option's own picture, which Kit.Icon
        // has already made.
        button.iconLoader = mark;
        button.SetIcon(UIAssets.GetFrame("ui_icon_switched_off"));
        return node;
    }
}
