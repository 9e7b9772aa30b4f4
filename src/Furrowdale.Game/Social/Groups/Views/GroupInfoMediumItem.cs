/*
 * Shows another player's group as a tall block with its description and buttons to join or report
 * it. Init with the handler comes first and makes the JoinBehavior; the group is then set through
 * the base class, and DrawItem fills the texts and asks the JoinBehavior for the button. Block,
 * InitJoinBehavior and AddSpecialListeners are open to derived classes, so that another block can
 * keep the frame and change the buttons.
 */
namespace Furrowdale.Social.Groups;

/// <summary>
/// Another player's group in full: its line, its description as typed, a join button that picks its action, and the
/// report button.
/// </summary>
public class GroupInfoMediumItem : BaseGroupInfoItem
{
    public const float WIDTH = 520;

    protected GroupHandler? groupHandler;
    protected JoinBehavior? joinBehavior;
    protected TinyYellowButton reportButton = null!;
    protected ActionButtonSmall joinButton = null!;
    protected TextBox descriptionTB = null!;
    protected UiNode alienButtons = null!;

    public bool isInitialized { get; private set; }

    public void Init(GroupHandler handler)
    {
        // Stored first, because InitJoinBehavior builds the JoinBehavior from this field.
        groupHandler = handler;
        InitJoinBehavior();
        isInitialized = true;
    }

    protected virtual void InitJoinBehavior() => joinBehavior = new JoinBehavior(groupHandler!);

    public override void DrawItem()
    {
        base.DrawItem();
        descriptionTB.textField.RichText = false;
        descriptionTB.text = group?.description ?? "";
        UpdateJoinBehavior();
    }

    public override void UpdateJoinBehavior()
    {
        // SetGroup in the base class also calls this, possibly before Init with the handler, so a
        // missing behaviour is no error.
        if (joinBehavior == null || group == null)
            return;
        joinBehavior.SetGroup(group);
        joinButton.visible = joinBehavior.buttonVisible;
        // Label and colour matter only on a visible button, so the rest is skipped.
        if (!joinButton.visible)
            return;
        joinButton.SetLabel(joinBehavior.buttonLabel);
        PaintJoinButton(joinButton, joinBehavior.buttonBackgroundColorBlock);
    }

    /// <summary>The row's own buttons, heard for its life: they go with it.</summary>
    protected virtual void AddSpecialListeners()
    {
        joinButton.onClick.Add(OnJoinClick);
        reportButton.onClick.Add(OnReportClick);
    }

    void OnJoinClick() => joinBehavior?.Execute(UpdateJoinBehavior, OnJoinReject);

    void OnReportClick()
    {
        // Without a group there is nothing to report, and without a handler no window to open; the
        // click is then ignored.
        if (group != null)
            groupHandler?.ShowReportWindow(group);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AddSpecialListeners();
    }

    /// <summary>
    /// Assigns the title, emblem, facts and description that DrawItem fills, so a derived template
    /// should be built on it and pass only its buttons.
    /// </summary>
    protected UiNode Block(params ReadOnlySpan<Node?> buttons) =>
        Ui.Shape(
                Shapes.Card,
                Kit.Column(
                        14,
                        Emblem(170),
                        Kit.Line(out title, TextStyles.Heading).Sized(WIDTH - 40, 48),
                        Facts(),
                        Kit.Text(out descriptionTB, TextStyles.Body).Sized(WIDTH - 60, 150),
                        // A taller block keeps its buttons at its foot.
                        Ui.Spacer(),
                        Kit.Row(16, buttons)
                    )
                    .Padded(new(20, 20, 20, 20))
                    .Stretch()
            )
            .Sized(WIDTH, 560);

    [Template("Prefabs/Items/UserGroup/GroupInfoMediumItem")]
    Node Build() =>
        Block(
            Kit.Row(
                    16,
                    Kit.IconButton(out reportButton, "ui_icon_exclamation", ButtonStyle.Orange, 64).Named("Report"),
                    Kit.Button(out joinButton, ButtonStyle.Green, "ui_join_button", ButtonSize.Small)
                )
                .Ref(out alienButtons)
        );
}
