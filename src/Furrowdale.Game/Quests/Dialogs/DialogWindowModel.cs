namespace Furrowdale.Quests;

// TODO(quests): build this; so far it holds only what its callers need, and is inert.
public class DialogWindowModel(DialogData dialogData, IDialogModel dialogModel) : WindowBaseModel("dialog")
{
    public DialogData dialogData { get; } = dialogData;
    public IDialogModel dialogModel { get; } = dialogModel;
}

/// <summary>The owner of a story dialog, who hears how the player took it.</summary>
public interface IDialogModel
{
    void LogDialogViewed();
    void LogDialogReviewed();
    void LogDialogSkip();
}
