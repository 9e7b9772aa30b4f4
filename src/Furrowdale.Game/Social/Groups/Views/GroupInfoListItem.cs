/*
 * Shows one group found by the search as a row, with buttons to join it or open it. The row needs
 * its handler through Init before it is drawn, since the JoinBehavior made there decides the join
 * button. DrawItem lets the base class write the common facts, then sets what depends on whether
 * the group is the player's own or hidden from them. Clicks leave by two ways: joining runs
 * through the JoinBehavior, opening through showSignal.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A group in the search: its line, its join button, and the more button that shows it.</summary>
public class GroupInfoListItem : BaseGroupInfoItem
{
    public const float WIDTH = 1320;
    public const float HEIGHT = 132;

    public readonly Signal<GroupModel> showSignal = new();

    /// <summary>
    /// The controls are assigned by Build through out parameters, and OnCreated needs them to be
    /// there.
    /// </summary>
    ActionButtonSmall joinButton = null!;
    UseButtonExtraSmall infoButton = null!;
    TextBox statusText = null!;
    JoinBehavior? joinBehavior;

    public void Init(GroupHandler handler) => joinBehavior = new JoinBehavior(handler);

    public override void DrawItem()
    {
        base.DrawItem();
        UpdateJoinBehavior();
        var hiddenAlien = isHiddenAlienGroup;
        // An own group that is closed and hidden counts as "my group" here, since
        // isHiddenAlienGroup is false for it.
        statusText.visible = group?.isMy == true || hiddenAlien;
        if (group?.isMy == true)
        {
            statusText.maxWidth = 180;
            statusText.align = TextBox.TextBoxAlign.Center;
            statusText.text = Translator.Translate("ui_my_group");
        }
        else if (hiddenAlien)
        {
            statusText.maxWidth = 500;
            statusText.align = TextBox.TextBoxAlign.VerticalRight;
            statusText.text = Translator.Translate("ui_hidden_group_status");
        }
        memberCountView.Active = minLevelView.Active = !hiddenAlien;
        infoButton.visible = !hiddenAlien;
    }

    public override void UpdateJoinBehavior()
    {
        if (joinBehavior == null || group == null)
            return;
        joinBehavior.SetGroup(group);
        joinButton.visible = joinBehavior.buttonVisible && !isHiddenGroup;
        // A button out of sight keeps its old label and colour; both are set again on the next
        // update that shows it.
        if (!joinButton.visible)
            return;
        PaintJoinButton(joinButton, joinBehavior.buttonBackgroundColorBlock);
        joinButton.SetLabel(joinBehavior.buttonLabel);
    }

    /// <summary>
    /// UpdateJoinBehavior is handed over as a callback, so the button can be refreshed without
    /// redrawing the whole row.
    /// </summary>
    void OnJoinClick() => joinBehavior?.Execute(UpdateJoinBehavior, OnJoinReject);

    void ShowMore()
    {
        // Listeners get a group that is never null and never one hidden from the player.
        if (!isHiddenAlienGroup && group != null)
            showSignal.Invoke(group);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        joinButton.onClick.Add(OnJoinClick);
        infoButton.onClick.Add(ShowMore);
        emblemView.onClick.Add(ShowMore);
    }

    [Template(GroupModel.LIST_ITEM_TEMPLATE)]
    Node Build() =>
        Ui.Shape(
                Shapes.Card,
                Kit.Row(
                        20,
                        Emblem(104),
                        Kit.Column(
                                4,
                                Kit.Line(out title, TextStyles.Heading, Place.Left).Sized(0, 44).Flexible(),
                                Facts()
                            )
                            .Aligned(Place.Left)
                            .Flexible(1, 0),
                        Kit.Line(out statusText, TextStyles.Caption, Place.Right).Sized(0, 40),
                        Kit.Button(out infoButton, ButtonStyle.Wood, "ui_btn_group_info", ButtonSize.Small),
                        Kit.Button(out joinButton, ButtonStyle.Green, "ui_join_button", ButtonSize.Small)
                    )
                    .Padded(new(16, 12, 20, 12))
                    .Stretch()
            )
            .Sized(WIDTH, HEIGHT);
}
