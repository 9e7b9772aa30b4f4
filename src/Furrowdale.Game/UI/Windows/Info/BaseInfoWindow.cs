namespace Furrowdale.UI;

/// <summary>A window with a picture, a message and at most one button.</summary>
public class BaseInfoWindow : BaseWindow
{
    protected ImageLoader? backgroundImage;
    protected LabelButton? refreshButton;
    protected TextBox messageView = null!;

    /// <summary>For templates: the usual arrangement.</summary>
    protected UiNode InfoLayout(bool withButton = true) =>
        Kit.Window(
            940,
            0,
            Kit.Picture(out backgroundImage, 640, 300),
            Kit.Text(out messageView).MinSized(0, 90),
            withButton ? Kit.Button<LabelButton>(out refreshButton) : null
        );

    protected override void OnCreated()
    {
        base.OnCreated();
        refreshButton?.SetLabel(GetButtonLabel());
        ListenForLife(refreshButton?.onClick, ButtonHandler);
    }

    protected override void DrawContent()
    {
        messageView.text = GetMessage();
        backgroundImage?.ShowOrHide(GetImageUrl());
    }

    protected virtual void ButtonHandler() { }

    protected virtual string GetButtonLabel() => "";

    protected virtual string? GetImageUrl() => "";

    protected virtual string? GetMessage() => "";
}

public static class WindowPictures
{
    /// <summary>Loads a picture in place of the last one; without an address the picture leaves the layout.</summary>
    public static void ShowOrHide(this ImageLoader picture, string? url)
    {
        picture.ClearImage();
        if (picture.visible = !string.IsNullOrEmpty(url))
            picture.LoadImage(url);
    }
}
