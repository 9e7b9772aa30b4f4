namespace Furrowdale.Objects;

/// <summary>An object's picture on the scenery of its location, as its windows show it.</summary>
public class ObjectPreview : ContextImagePreview
{
    const float DESCRIPTION_WIDTH = 400;

    public ImageLoader objectIcon = null!;
    public TextBox? description;

    /// <summary>The picture with its description under it.</summary>
    public static UiNode Build(out ObjectPreview preview, Node? onPicture = null)
    {
        preview = new();
        return Kit.Column(
                12,
                Ui.Box(
                        Ui.Shape(Shapes.Panel, Kit.Picture(out preview.contextImage, 400, 250)).Stretch().Clipped(24),
                        Kit.Picture(out preview.objectIcon, 300, 230),
                        onPicture
                    )
                    .Sized(400, 250),
                // Three lines, so that a description of two sentences keeps its size.
                Kit.Text(out preview.description, TextStyles.Small).Sized(DESCRIPTION_WIDTH, 100)
            )
            .With(preview);
    }

    public void SetObjectImage(string? url)
    {
        objectIcon.ClearImage();
        objectIcon.LoadImage(url).Forget();
    }

    public void SetDescriptionText(string? text)
    {
        if (text == null || description == null)
            return;
        description.text = text;
        // Lines of about one length, not a word alone on the last: the lines close in and the box keeps its width.
        description.BalanceLines(DESCRIPTION_WIDTH);
        description.textField.Margin = new(Math.Max(0, (DESCRIPTION_WIDTH - description.textField.MaxWidth) / 2), 0);
    }

    public override void Clear()
    {
        base.Clear();
        objectIcon.ClearImage();
        description?.text = "";
    }
}
