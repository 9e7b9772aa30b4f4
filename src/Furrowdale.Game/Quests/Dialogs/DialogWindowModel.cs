namespace Furrowdale.Quests;

/// <summary>One showing of a story dialog.</summary>
public class DialogWindowModel(DialogData dialogData, IDialogModel dialogModel) : WindowBaseModel(TYPE)
{
    public const string TYPE = "dialog";

    DialogWindowLayout? layout;

    public DialogData dialogData { get; } = dialogData;
    public IDialogModel dialogModel { get; } = dialogModel;

    public DialogWindowLayout GetLayout() => layout ??= CreateLayout();

    public void LogView() => dialogModel.LogDialogViewed();

    public void LogSkip() => dialogModel.LogDialogSkip();

    public void LogReviewed() => dialogModel.LogDialogReviewed();

    public override bool IsSameWindow(WindowBaseModel other) => (other as DialogWindowModel)?.dialogData == dialogData;

    protected virtual DialogWindowLayout CreateLayout()
    {
        var made = Templates.Create<DialogWindowLayout>();
        made.Init(this);
        return made;
    }
}

/// <summary>A dialog with a slide on which the player must choose.</summary>
public class OptionDialogWindowModel(DialogData dialog, ConditionQuestChooseOptionModel condition)
    : DialogWindowModel(dialog, condition)
{
    protected override DialogWindowLayout CreateLayout()
    {
        var made = Templates.Create<OptionDialogWindowLayout>();
        made.Init(this, (ConditionQuestChooseOptionModel)dialogModel);
        return made;
    }
}

/// <summary>The owner of a story dialog, who hears how the player took it.</summary>
public interface IDialogModel
{
    void LogDialogViewed();
    void LogDialogReviewed();
    void LogDialogSkip();
}
