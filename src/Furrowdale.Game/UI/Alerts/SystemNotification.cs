namespace Furrowdale.UI;

/// <summary>What a system alert says and does. The message is already translated.</summary>
public record struct SystemNotificationData
{
    public string? message;
    public string? button_label_alias;
    public Action? callback;
    public Action? hideCallback;

    /// <summary>Whether the button also removes the alert.</summary>
    public bool canClose;

    public SystemNotificationData(string message, Action? callback, Action? hideCallback = null) =>
        (this.message, this.callback, this.hideCallback, button_label_alias, canClose) = (
            message,
            callback,
            hideCallback,
            "btn_system_ok",
            true
        );
}

/// <summary>An alert with one button. It uses the built-in texts, so it works before the game's have loaded.</summary>
public class SystemNotification : UIComponent
{
    protected TextBox headerTextBox = null!;
    protected TextBox messageTextBox = null!;
    protected ActionButtonBig button = null!;
    protected Action? hideCallback;

    private Action? callback;
    private bool canClose;

    public void SetData(SystemNotificationData data)
    {
        (messageTextBox.text, callback, hideCallback, canClose) = (
            data.message,
            data.callback,
            data.hideCallback,
            data.canClose
        );
        SetButtonLabel(data.button_label_alias);
    }

    protected virtual void SetButtonLabel(string? alias) => button.SetLabel(PreloaderTranslator.Translate(alias));

    protected virtual void OnButtonClick()
    {
        callback?.Invoke();
        if (canClose)
            Node.Destroy();
    }

    protected override void OnCreated()
    {
        headerTextBox.text = PreloaderTranslator.Translate("ui_system_notification_header");
        ListenForLife(button.onClick, OnButtonClick);
    }

    /// <summary>The alert's frame, with more parts between the message and the button.</summary>
    protected UiNode Frame(params ReadOnlySpan<Node?> parts) =>
        Kit.Alert(out headerTextBox, [Kit.Text(out messageTextBox), .. parts, Kit.Button(out button)]);

    [Template("Prefabs/View/SystemNotification")]
    private Node Build() => Frame();
}
