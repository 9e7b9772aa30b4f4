namespace Furrowdale.UI;

/// <summary>A question to the player, and what to do on either answer.</summary>
public interface IConfirmData
{
    string? descriptionText { get; }
    string confirmButtonDescription { get; }
    string cancelButtonDescription { get; }

    /// <summary>Raised when what the question is about is gone: the question then closes unanswered.</summary>
    Signal? goneSignal => null;

    void ConfirmAction();
    void CancelAction();
}

/// <summary>A question with the usual two answers.</summary>
public class ConfirmData : IConfirmData
{
#pragma warning disable IDE1006 // as the game's design names it
    protected IAction? _confirmAction;
    protected IAction? _cancelAction;
    protected string? _description;
#pragma warning restore IDE1006

    public ConfirmData() { }

    public ConfirmData(string description, Action confirm, Action? cancel = null) =>
        (_description, _confirmAction, _cancelAction) = (
            description,
            new CustomAction(confirm),
            cancel == null ? null : new CustomAction(cancel)
        );

    public virtual string? descriptionText => _description;
    public virtual string confirmButtonDescription => Translator.Translate("ui_btn_ok");
    public virtual string cancelButtonDescription => Translator.Translate("ui_button_cancel");

    public virtual void SetConfirmAction(IAction value) => _confirmAction = value;

    public virtual void SetCancelAction(IAction? value) => _cancelAction = value;

    public virtual void SetDescription(string? value) => _description = value;

    public virtual void ConfirmAction() => _confirmAction!.Execute();

    public virtual void CancelAction() => _cancelAction?.Execute();
}
