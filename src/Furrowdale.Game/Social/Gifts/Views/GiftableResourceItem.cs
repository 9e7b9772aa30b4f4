/*
 * Extends the simple gift card with two buttons that pass their clicks to the gift model, and with
 * a pulse of the row they stand in. Init lets the base draw the card before it wires the buttons.
 * The running tween is kept in pulse, so that a new pulse or Clear can end it.
 */
namespace Furrowdale.Social;

/// <summary>A giftable resource in the gifts window, with a button that sends it and one that wishes for it.</summary>
[ItemView<ResourceGiftModel>(TYPE)]
public class GiftableResourceItem : SimpleGiftableResourceItem
{
    /// <summary>
    /// Hides the base constant, so each class registers its view under its own row type.
    /// </summary>
    public new const string TYPE = "gift-window-item";

    ActionButtonSmall giftButton = null!;
    AddButton addButton = null!;
    UiNode buttonContainer = null!;
    Tween? pulse;

    public override void Init(ResourceGiftModel model, GameResource resource)
    {
        base.Init(model, resource);
        DrawSendButton();
        DrawLookForButton();
    }

    void DrawSendButton()
    {
        giftButton.SetLabel(Translator.Translate("ui_button_gift"));
        Listen(giftButton.onClick, OnGiftButtonClick);
    }

    void DrawLookForButton() => Listen(addButton.onClick, OnLookForButtonClick);

    void OnGiftButtonClick()
    {
        // Only sending asks for the window to close; a wish leaves it open to go on choosing.
        DispatchNeedCloseSignal();
        giftModel.HandleSendGift();
    }

    void OnLookForButtonClick() => giftModel.HandleLookFor();

    /// <summary>
    /// The steps run one after another: a delay of 0.3 and steps of 0.3, 0.3 and 0.2 make 1.1 in
    /// all.
    /// </summary>
    public override Tween? Animate(float delay, int repeat)
    {
        // Ends a pulse still running, or two tweens would scale the same row at once.
        ClearAnimation();
        return pulse = Tween
            .Sequence()
            .Wait(delay)
            .Append(buttonContainer.TweenScale(1.1f, 0.3f))
            .Append(buttonContainer.TweenScale(0.82f, 0.3f))
            .Append(buttonContainer.TweenScale(1f, 0.2f));
    }

    public void ClearAnimation()
    {
        // Completed and not just stopped, so the row ends at scale 1 and is not left at a size
        // between 0.82 and 1.1.
        pulse?.Kill(complete: true);
        pulse = null;
    }

    public override void Clear()
    {
        ClearAnimation();
        base.Clear();
    }

    [Template("Prefabs/Controls/Item/Gift/GiftableResourceItem")]
    Node Build() =>
        Kit.Card(
                out card,
                Kit.Line(out title, TextStyles.Small).Sized(WIDTH - 24, 36),
                ShadowedIcon(110),
                Kit.Row(
                        10,
                        Kit.Button(out giftButton, ButtonStyle.Green, size: ButtonSize.Small).Snug(),
                        Kit.RoundButton(out addButton, Glyphs.PLUS, ButtonStyle.Yellow, 56)
                    )
                    .Ref(out buttonContainer)
            )
            .Set<StackLayout>(column => column.Spacing = 4)
            .Padded(8)
            .Sized(WIDTH, 250);
}
