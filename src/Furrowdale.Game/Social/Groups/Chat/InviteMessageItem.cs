namespace Furrowdale.Social.Groups;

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
        Listen(invite.refreshSignal, OnRefresh);
        try
        {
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
