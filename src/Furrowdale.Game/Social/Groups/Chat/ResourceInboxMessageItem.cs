/*
 * Draws an inbox entry in the chat and lets the player take its reward from there. Init prepares
 * the button and hides it; each DrawItem fills in text, reward and button at once, then fetches
 * the sender, who is drawn when the answer arrives. The press goes straight to the inbox model,
 * which does the accepting.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A group inbox entry in the service tab: its message, its sender, and the button to take its reward.</summary>
public class ResourceInboxMessageItem : GroupMessageItem
{
    LabelButton rewardButton = null!;
    ImageLoader rewardIcon = null!;
    TextBox rewardAmount = null!;
    /// <summary>
    /// Rises with each draw; DrawSender compares its own number with it to drop late answers.
    /// </summary>
    int draws;

    ResourceInboxMessageModel inboxMessage => (ResourceInboxMessageModel)model;

    public override void Init(GroupMessageModel model)
    {
        base.Init(model);
        rewardButton.Init(Translator.Translate("ui_button_get_reward"));
        rewardButton.visible = false;
    }

    public override void DrawItem()
    {
        var draw = ++draws;
        SetDescriptionText(inboxMessage.GetMessage());
        inboxMessage.isNew = false;
        var rewards = inboxMessage.inbox.GetResources();
        // Only one reward is pictured. The premium resource wins wherever it stands in the list;
        // otherwise the first is taken, and an empty list gives null, which hides icon and amount.
        var shown = rewards.FirstOrDefault(cost => cost.resourceId == Library.Instance.config.premiumResourceId)
            ?? rewards.FirstOrDefault();
        rewardIcon.visible = shown != null;
        rewardAmount.visible = shown != null;
        if (shown != null)
        {
            rewardIcon.LoadImage(shown.resource.iconUrl).Forget();
            rewardAmount.text = "x" + shown.GetAbsoluteDelta();
        }
        // Hidden without rewards, the button takes no press.
        rewardButton.visible = inboxMessage.hasRewards;
        if (inboxMessage.hasRewards)
            Listen(rewardButton.onClick, Take);
        RedrawBackground();
        DrawSender(draw).Forget();
    }

    /// <summary>
    /// If draw 1 is still waiting when draw 2 starts, draws is 2 and the first answer is discarded,
    /// so a reused item does not show the previous entry's sender.
    /// </summary>
    async Task DrawSender(int draw)
    {
        var user = await inboxMessage.inbox.GetUserPromise();
        if (draw == draws && !IsDestroyed && user != null)
            DrawUser(user);
    }

    void Take() => inboxMessage.inbox.Accept(true);

    protected override void SetDescriptionText(string? text)
    {
        if (description == null)
            return;
        // The text may come from the entry's raw data, so it is shown literally, without markup.
        description.textField.RichText = false;
        description.text = text ?? "";
    }

    [Template(ResourceInboxMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
            this,
            MessageLayout.ROW_HEIGHT,
            Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 12)),
            Kit.Row(
                    10,
                    Kit.Picture(out rewardIcon, 56),
                    Kit.Line(out rewardAmount, TextStyles.Number),
                    Kit.Button(out rewardButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Take")
                )
                .Pin(Place.BottomRight, -14, 10)
        );
}
