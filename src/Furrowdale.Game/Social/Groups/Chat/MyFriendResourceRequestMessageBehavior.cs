namespace Furrowdale.Social.Groups;

/// <summary>The player's own request: its button leads to the gifts window, where the answers wait.</summary>
public class MyFriendResourceRequestMessageBehavior(ResourceRequestMessageItem item)
    : FriendResourceRequestMessageBehavior(item)
{
    public override void InitButton()
    {
        resourceRequestMessageItem.actionButton.SetLabel(Translator.Translate("ui_to_gifts_button"));
        resourceRequestMessageItem.actionButton.SetYellowColorState();
        resourceRequestMessageItem.actionButton.interactable = true;
    }

    public override void UpdateButtonState() { }

    public override void OnClickButton() => request.ShowGiftWindow();

    public override void UpdateDescription() => resourceRequestMessageItem.donateDescription.visible = false;
}
