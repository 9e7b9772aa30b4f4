namespace Furrowdale.Social;

/// <summary>The window that sends one gift to friends, opened on the gift chosen in the gifts window.</summary>
public class GiftSendWindowModel : WindowBaseModel
{
    public GiftSendWindowModel(GiftResourcesHandler handler)
        : base("gift_send")
    {
        headerText = Translator.Translate("ui_window_header_gifts_send");
        this.handler = handler;
    }

    public ResourceGiftModel? selectedGift { get; set; }
    public GiftResourcesHandler handler { get; }
}
