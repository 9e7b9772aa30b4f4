namespace Furrowdale.UI;

/// <summary>
/// Captions that read as one group, as the buttons of a grid or a row: each would shrink on its own to fit its place,
/// so all are set at the size at which the one that needs it most fits.
/// </summary>
public sealed class CaptionGroup
{
    private readonly TextAdapter[] captions;
    private readonly float fullSize;

    public CaptionGroup(IEnumerable<TextBox> boxes)
    {
        captions = [.. boxes.Select(box => box.textField)];
        fullSize = captions.Length == 0 ? 0 : captions.Max(caption => caption.FontSize);
    }

    /// <summary>After a caption's text changed: the size of the whole group follows it.</summary>
    public void Fit(UiNode holder)
    {
        foreach (var caption in captions)
            caption.textSize = fullSize;
        holder.LayoutNow();
        var shrink = captions.Min(caption => caption.Layout.Options.Shrink);
        foreach (var caption in captions)
            caption.textSize = fullSize * shrink;
    }
}
