namespace Furrowdale.Social.Groups;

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
