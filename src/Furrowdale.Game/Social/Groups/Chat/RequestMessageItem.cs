/*
 * Draws a join request in two stages: the base content at once, then the requester's picture, name
 * and buttons after the user is known. A requester found to be in a group has the request rejected
 * instead.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A player's wish to join the group.</summary>
public class RequestMessageItem : ServiceMessageItem
{
    /// <summary>
    /// Numbers the draws, so that one resumed after an await can tell that a newer one has begun.
    /// </summary>
    int draws;

    RequestMessageModel request => (RequestMessageModel)model;

    protected override string GetAcceptButtonLabel() => Translator.Translate("ui_accept_button");

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        base.DrawItem();
        var user = request.GetCachedUser();
        // A cached user with group 0 is used as it stands; one with group 7 is asked for again,
        // since that membership may have ended.
        if (user == null || user.groupId != 0)
            user = await request.GetUser(true);
        if (draw != draws || IsDestroyed)
            return;
        if (user is { groupId: not 0 })
        {
            request.RejectRequest(null, null);
            return;
        }
        // Without a user the picture and name stay as they were, yet the buttons still appear.
        if (user != null)
        {
            SetIconUrl(user.pictureUrl is { Length: > 0 } url ? url : user.GetDefaultAvatarIconUrl());
            SetTitleText(user.name);
        }
        ActivateButtons();
    }

    protected override string? GetDescription() => Translator.Translate("ui_group_join_request_message");

    protected override void SetTitleText(string text)
    {
        if (title == null)
            return;
        // Player names are shown literally, so markup in them is not interpreted.
        title.textField.RichText = false;
        title.text = text;
    }

    protected override void ButtonShowHandler() => request.ShowVisitLocationPopup();

    [Template(RequestMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
            this,
            200,
            Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 70)),
            Ui.Box(Ui.Box().Stretch().Hittable().AsButton(out buttonShow).Named("Show"), Buttons()).Stretch()
        );
}
