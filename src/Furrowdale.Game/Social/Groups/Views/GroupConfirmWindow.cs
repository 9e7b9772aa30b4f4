namespace Furrowdale.Social.Groups;

/// <summary>
/// What the group's question shows: a picture, a text and up to two buttons. A button shows only for an action given;
/// texts that are aliases are translated, others stand as given.
/// </summary>
public sealed class GroupConfirmData(
    object? image,
    string descriptionText,
    string? confirmButtonDescription,
    string? cancelButtonDescription,
    Action? confirmAction,
    Action? cancelAction,
    string? header = null
) : IConfirmData
{
    public object? image { get; } = image;
    public string? header { get; } = header;
    public Action? confirmAction { get; } = confirmAction;
    public Action? cancelAction { get; } = cancelAction;
    public string descriptionText { get; } = Text(descriptionText);
    public string confirmButtonDescription { get; } = Text(confirmButtonDescription);
    public string cancelButtonDescription { get; } = Text(cancelButtonDescription);

    string? IConfirmData.descriptionText => descriptionText;

    public bool hasConfirmAction => confirmAction != null;
    public bool hasCancelAction => cancelAction != null;

    public void ConfirmAction() => confirmAction?.Invoke();

    public void CancelAction() => cancelAction?.Invoke();

    static string Text(string? text) =>
        text == null ? ""
        : Translator.HasTranslation(text) ? Translator.Translate(text, useReplacements: false)
        : text;
}

/// <summary>The group's question: to hand over the lead, to exclude, to leave, to leave first, or a club's word.</summary>
public class GroupConfirmWindowModel : ConfirmWindowBaseModel
{
    public const string TYPE = "group_confirm";

    public GroupConfirmWindowModel(GroupConfirmData data)
        : base(data, TYPE)
    {
        this.data = data;
        if (data.header != null)
            headerText = Translator.HasTranslation(data.header) ? Translator.Translate(data.header) : data.header;
    }

    public GroupConfirmData data { get; }
    public bool hasConfirmAction => data.hasConfirmAction;
    public bool hasCancelAction => data.hasCancelAction;
    public object? image => data.image;

    public void Confirm() => data.ConfirmAction();

    public void Cancel() => data.CancelAction();
}

/// <summary>The group's question, with its picture above the text: an emblem, or a member's row.</summary>
[Window(GroupConfirmWindowModel.TYPE)]
public class UserGroupConfirmWindow : ConfirmWindow
{
    UiNode imageContainer = null!;
    ActionButton cancelButton = null!;

    GroupConfirmWindowModel groupConfirmWindowModel => (GroupConfirmWindowModel)model;

    protected override void AfterModelSet()
    {
        base.AfterModelSet();
        // The questions name clubs and carry clubs' words, which read as typed; none of their own texts has tags.
        description.textField.RichText = false;
        imageContainer.DestroyChildren();
        var picture = GroupPictures.Make(groupConfirmWindowModel.image);
        picture?.Node.SetParent(imageContainer);
        imageContainer.Active = picture != null;
        PrepareButtons();
    }

    void PrepareButtons()
    {
        var model = groupConfirmWindowModel;
        confirmButton.visible = confirmButton.interactable = model.hasConfirmAction;
        cancelButton.visible = cancelButton.interactable = model.hasCancelAction;
        if (model.hasCancelAction)
            cancelButton.SetLabel(model.cancelButtonDescription);
    }

    protected override void DrawContent()
    {
        base.DrawContent();
        confirmButton.interactable = groupConfirmWindowModel.hasConfirmAction;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(cancelButton.onClick, OnCancelButtonClick);
    }

    /// <summary>Closed, the base runs the cancel action as it leaves the stage.</summary>
    void OnCancelButtonClick()
    {
        isRequireExecuteCancelAction = true;
        Close();
    }

    [Template("Prefabs/Windows/UserGroup/UserGroupConfirmWindow")]
    Node Build() =>
        Kit.Window(
            900,
            0,
            Ui.Box().Ref(out imageContainer).Sized(0, 180).AsRow(),
            Question(),
            Kit.Row(40, Kit.Button(out cancelButton, ButtonStyle.Red), Kit.Button(out confirmButton))
        );
}

/// <summary>Builds the pictures that the group's questions name: an emblem at a size, or a member as a row.</summary>
public static class GroupPictures
{
    public static UIContainer? Make(object? image) =>
        image switch
        {
            UIContainer view => view,
            EmblemPicture emblem => Emblem(emblem.emblem, emblem.size),
            MemberPicture member => Member(member.user),
            _ => null,
        };

    public static UserGroupEmblemView Emblem(EmblemModel emblem, float size)
    {
        var view = Templates.Create<UserGroupEmblemView>(GroupHandler.EMBLEM_VIEW_TEMPLATE);
        view.Init(size);
        view.SetEmblemModel(emblem);
        view.interactable = false;
        return view;
    }

    static GroupMemberTinyItem Member(UserModel user)
    {
        var item = Templates.Create<GroupMemberTinyItem>();
        item.Init(user);
        item.DrawItem();
        return item;
    }
}
