/*
 * Draws the player's own row in a group list as a member row whose three buttons are kept hidden
 * and replaced by a help button; a press on it picks a hint by role, leader or not, and shows it.
 */
namespace Furrowdale.Social.Groups;

/// <summary>The player's own row: "You", with a help button in place of the visit and edit buttons.</summary>
public class GroupMemberPlayerItem : GroupMemberItem
{
    HintButton helpButton = null!;

    protected override string? GetDescription() => Translator.Translate("ui_you_are");

    protected override void DrawButtons()
    {
        base.DrawButtons();
        // The base call may just have shown these, so hiding them has to come last.
        visitButton.visible = editButton.visible = addFriendButton.visible = false;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(helpButton.onClick, ShowHelp);
    }

    /// <summary>What the player's role means, in a hint at the help button.</summary>
    void ShowHelp()
    {
        helpButton.text = Translator.Translate(
            member?.groupRole == GroupMemberRole.LEADER
                ? "ui_group_member_leader_player_hint"
                : "ui_group_member_player_hint"
        );
        helpButton.ShowHint();
    }

    /// <summary>
    /// The hidden row gives the inherited code its three buttons: DrawButtons sets them and
    /// AfterAddedToStage listens to them.
    /// </summary>
    [Template("Prefabs/Items/UserGroup/GroupMemberPlayerItem")]
    Node Build() =>
        Row(
                RoleColumn(),
                Kit.RoundButton(out helpButton, Glyphs.INFO, ButtonStyle.Blue, 64).Named("Help"),
                Kit.Row(
                        10,
                        Kit.IconButton(out visitButton, "ui_icon_resettle", ButtonStyle.Green, 64),
                        Kit.IconButton(out addFriendButton, "ui_ico_add_neighbour", ButtonStyle.Blue, 64),
                        Kit.IconButton(out editButton, "ui_icon_edit", ButtonStyle.Wood, 64)
                    )
                    .Hidden()
            )
            .Holding(FriendFrame());
}
