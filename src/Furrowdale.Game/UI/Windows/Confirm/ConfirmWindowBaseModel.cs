namespace Furrowdale.UI;

/// <summary>Shows a question in the plain confirm window, or in the one of the given type.</summary>
public class ConfirmWindowBaseModel : WindowBaseModel, IConfirmData
{
    protected readonly IConfirmData model;

    public ConfirmWindowBaseModel(IConfirmData model, string? windowData = null)
        : base(windowData ?? "confirm")
    {
        this.model = model;
        headerText = Translator.Translate("ui_window_header_confirm");
    }

    /// <summary>What is asked: one question is open about it at a time.</summary>
    public IConfirmData question => model;
    public string? descriptionText => model.descriptionText;
    public string confirmButtonDescription => model.confirmButtonDescription;
    public string cancelButtonDescription => model.cancelButtonDescription;
    public virtual bool cancelOnClose => true;
    public Signal? goneSignal => model.goneSignal;

    public virtual void ConfirmAction() => model.ConfirmAction();

    public virtual void CancelAction() => model.CancelAction();
}
