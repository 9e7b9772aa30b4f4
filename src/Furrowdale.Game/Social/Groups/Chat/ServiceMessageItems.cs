/*
 * Draws the chat rows that ask the player to accept or reject something, and sends the answer to
 * the row's model. Init leaves a row deaf to presses; its asynchronous Draw waits for the user or
 * the group, fills in the title and picture, and then calls ActivateButtons. Accept and reject set
 * interactable to false while the model works and to true from either callback, though
 * InviteMessageItem overrides that setter to do nothing. A row may be drawn again during a wait,
 * so Draw numbers its runs and an overtaken one gives up.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A row of the service tab that asks for an answer: accept, reject, and a look at whom it concerns.</summary>
public abstract class ServiceMessageItem : BaseMessageItem
{
    protected LabelButton acceptButton = null!;
    protected LabelButton rejectButton = null!;
    protected BaseButton buttonShow = null!;

    public ServiceMessageModel serviceModel => (ServiceMessageModel)model;

    public override void Init(GroupMessageModel model)
    {
        // The old handlers come off before the model changes, so a row used again for another
        // message answers no press until ActivateButtons runs again.
        Clear();
        base.Init(model);
        rejectButton.Init(Translator.Translate("ui_reject_button"));
        acceptButton.Init(GetAcceptButtonLabel());
    }

    protected abstract string GetAcceptButtonLabel();

    protected abstract void ButtonShowHandler();

    public void ActivateButtons()
    {
        // Taking the handlers off first keeps one of each however often the row is drawn;
        // otherwise a redraw could make one press send two answers.
        Clear();
        acceptButton.onClick.Add(AcceptRequest);
        rejectButton.onClick.Add(RejectRequest);
        buttonShow.onClick.Add(ButtonShowHandler);
    }

    public void AcceptRequest()
    {
        // Set before the request goes out, so a second press cannot send another answer while the
        // first is pending. Both callbacks set it back, since a refused row stays and may be
        // answered again.
        interactable = false;
        serviceModel.AcceptRequest(
            () => interactable = true,
            reason =>
            {
                Logger.LogInfo(reason);
                interactable = true;
            }
        );
    }

    public void RejectRequest()
    {
        interactable = false;
        serviceModel.RejectRequest(
            () => interactable = true,
            reason =>
            {
                Logger.LogWarn(reason);
                interactable = true;
            }
        );
    }

    public override bool interactable
    {
        set
        {
            acceptButton.interactable = value;
            rejectButton.interactable = value;
            buttonShow.interactable = value;
        }
    }

    public override void Clear()
    {
        acceptButton.onClick.Remove(AcceptRequest);
        rejectButton.onClick.Remove(RejectRequest);
        buttonShow.onClick.Remove(ButtonShowHandler);
    }

    /// <summary>
    /// Fills acceptButton and rejectButton; buttonShow comes from each subclass's Build. The
    /// template must therefore be built before Init, Clear or ActivateButtons touches the buttons.
    /// </summary>
    protected UiNode Buttons() =>
        Kit.Row(
                12,
                Kit.Button(out acceptButton, ButtonStyle.Green, size: ButtonSize.Small).Named("Accept"),
                Kit.Button(out rejectButton, ButtonStyle.Red, size: ButtonSize.Small).Named("Reject")
            )
            .Pin(Place.BottomRight, -14, 12);
}

/// <summary>A player's wish to join the group.</summary>
public class RequestMessageItem : ServiceMessageItem
{
    int draws;

    RequestMessageModel request => (RequestMessageModel)model;

    protected override string GetAcceptButtonLabel() => Translator.Translate("ui_accept_button");

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        // If draws is 4 and two runs overlap, they take 5 and 6. The first resumes with 5 against
        // 6 and returns, leaving the row to the second.
        var draw = ++draws;
        base.DrawItem();
        var user = request.GetCachedUser();
        // A cached user in no group is used at once. One that is missing or already in a group is
        // asked for again, so the rejection below does not rest on the cached copy.
        if (user == null || user.groupId != 0)
            user = await request.GetUser(true);
        if (draw != draws || IsDestroyed)
            return;
        // Someone who has joined a group meanwhile is rejected without a press, and this run adds
        // no handlers. Null does not match the pattern: with no user found, the title and picture
        // are left alone but the buttons still work.
        if (user is { groupId: not 0 })
        {
            request.RejectRequest(null, null);
            return;
        }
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
        // Turned off before the name is set, so markup in a player's name shows as plain
        // characters.
        title.textField.RichText = false;
        title.text = text;
    }

    protected override void ButtonShowHandler() =>
        request.ShowVisitLocationPopup(new Point(UiNode.WorldRect.Center.X, UiNode.WorldRect.Center.Y));

    [Template(RequestMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
            this,
            200,
            Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 70)),
            Ui.Box(Ui.Box().Stretch().Hittable().AsButton(out buttonShow).Named("Show"), Buttons()).Stretch()
        );
}

/// <summary>Another group's invitation: its emblem and name, join, reject, and a look at the group.</summary>
public class InviteMessageItem : ServiceMessageItem
{
    UserGroupEmblemView emblemPreview = null!;
    int draws;

    InviteMessageModel invite => (InviteMessageModel)model;

    protected override string GetAcceptButtonLabel() => Translator.Translate("ui_join_button");

    protected override string? GetDescription() => Translator.Translate("ui_group_invite_request_message");

    public override void DrawItem() => Draw().Forget();

    async Task Draw()
    {
        var draw = ++draws;
        base.DrawItem();
        // Remove before Add keeps a single subscription across redraws; AfterRemovedFromStage
        // takes it off.
        invite.refreshSignal.Remove(OnRefresh);
        invite.refreshSignal.Add(OnRefresh);
        try
        {
            // A null group gives no emblem and an empty title, yet the buttons are activated. If
            // the promise fails, the error is logged and ActivateButtons is not reached.
            var group = await invite.getGroupPromise;
            if (draw != draws || IsDestroyed)
                return;
            emblemPreview.SetEmblemModel(group?.emblem);
            if (title != null)
            {
                title.textField.RichText = false;
                title.text = group?.name ?? "";
            }
            ActivateButtons();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
    }

    protected override void ButtonShowHandler() => Show().Forget();

    async Task Show()
    {
        interactable = false;
        try
        {
            await invite.ShowGroup();
        }
        catch (Exception e)
        {
            Logger.LogError(e.Message);
        }
        interactable = true;
    }

    // Its buttons stay usable while the join runs: the invitation goes either way.
    public override bool interactable
    {
        set { }
    }

    // Its row redraws nothing on a refresh: the join button's choice is read when it is pressed.
    static void OnRefresh() { }

    /// <summary>
    /// The soft cast lets a row leave the stage without a model.
    /// </summary>
    protected override void AfterRemovedFromStage() => (model as InviteMessageModel)?.refreshSignal.Remove(OnRefresh);

    [Template(InviteMessageModel.PREFAB)]
    Node Build() =>
        Bubble(
                this,
                200,
                Kit.Text(out description, TextStyles.Small, Place.TopLeft).Stretch(new(20, 48, 20, 70)),
                Ui.Box(Ui.Box().Stretch().Hittable().AsButton(out buttonShow).Named("Show"), Buttons()).Stretch(),
                withPicture: false
            )
            .Holding(Kit.Nested(out emblemPreview).Sized(90).Pin(Place.TopLeft, 2, -10).Named("Emblem"));
}
