/*
 * Turns typed text and picked stickers into one outgoing signal of two strings, the content and
 * its kind. Init takes the sticker handler from the tab's model and prepares the panel; the
 * listeners are attached as the input enters the stage, and the handler is read at that moment.
 * The enable setter switches the row between usable and locked, when a button laid over it takes
 * the clicks.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The chat's input: the text, its send button, and the stickers.</summary>
public class ChatInput : TextInput
{
    const string SEND_GLYPH = "M6 12L96 50L6 88L22 50Z";
    const string STICKER_GLYPH = "M50 4A46 46 0 1 0 50 96A46 46 0 1 0 50 4M30 38V40M70 38V40M28 62C40 78 60 78 72 62";

    public BaseButton buttonSend = null!;
    public BaseButton buttonStickers = null!;
    public StickerPanel stickerPanel = null!;
    public BaseButton button = null!;
    UiGroup group = null!;

    public Signal<string, string> sendSignal { get; } = new();
    public StickerHandler? stickerHandler { get; private set; }

    protected override void OnCreated()
    {
        inputPlaceholder = Translator.Translate("ui_chat_input_placeholder");
        // A missing group config leaves a limit of 256.
        SetMaxLength(Library.Instance.config.groupConfig?.chat_message_length ?? 256);
        // Submitting the field goes through Send as the button does, so empty text is refused
        // there too.
        input.Submitted += _ => Send();
    }

    public void Init(ChatCategoryModel chatCategoryModel)
    {
        base.Init();
        stickerHandler = chatCategoryModel.stickerHandler;
        stickerPanel.Init(stickerHandler);
        stickerPanel.Draw();
    }

    public bool enable
    {
        // Locking (false) greys the row, makes the field read-only, hides its text and shows the
        // covering button. The sticker panel is put away on either change.
        set
        {
            group.Grey = value ? 0 : 1;
            stickerPanel.HideStickerPanel(true);
            buttonSend.interactable = value;
            buttonStickers.interactable = value;
            input.ReadOnly = !value;
            input.Label.Alpha = value ? 1 : 0;
            button.visible = !value;
        }
    }

    public void Send()
    {
        var typed = text;
        if (typed.Length == 0)
            return;
        // The field is emptied before the signal goes out, so listeners get the text from the
        // argument. Only a length of zero is refused: a single space is sent.
        text = "";
        sendSignal.Invoke(typed, "message");
        stickerPanel.HideStickerPanel(false);
    }

    void SendSticker(StickerModel sticker)
    {
        // The sticker's id travels as text, for example 12 as "12", and the second string tells it
        // from a typed "12".
        sendSignal.Invoke($"{sticker.id}", "sticker");
        stickerPanel.HideStickerPanel(false);
    }

    void ShowStickers() => stickerPanel.ShowStickerPanel();

    // In place of the text field's own, which marks the field while it has the keyboard.
    protected override void AfterAddedToStage()
    {
        Listen(buttonSend.onClick, Send);
        Listen(buttonStickers.onClick, stickerPanel.ChangeVisibility);
        Listen(stickerPanel.selectSignal, SendSticker);
        Listen(stickerHandler?.showStickerPanelSignal, ShowStickers);
    }

    protected override void AfterRemovedFromStage() { }

    /// <summary>
    /// The row's field is a text input of its own, and its inner input is adopted here, so ReadOnly
    /// and Submitted act on the field the player sees.
    /// </summary>
    [Template("Prefabs/Chat/ChatInput")]
    Node Build() =>
        Ui.Box(
                Kit.Nested(out stickerPanel).Pin(Place.Bottom, 0, 104).Named("Stickers"),
                Kit.Row(
                        12,
                        Kit.RoundButton(out buttonStickers, STICKER_GLYPH, ButtonStyle.Yellow, 84)
                            .Named("Sticker button"),
                        Kit.Input(out TextInput field, 430, 84, 30).Named("Field"),
                        Kit.RoundButton(out buttonSend, SEND_GLYPH, ButtonStyle.Green, 84).Named("Send")
                    )
                    .With(out group)
                    .Pin(Place.Bottom, 0, 8)
                    .Do(_ => input = field.input),
                Ui.Box().Sized(620, 96).Pin(Place.Bottom, 0, 0).Hittable().AsButton(out button).Hidden().Named("Locked")
            )
            .Sized(640, 104);
}
