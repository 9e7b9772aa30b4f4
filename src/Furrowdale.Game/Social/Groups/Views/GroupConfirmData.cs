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
