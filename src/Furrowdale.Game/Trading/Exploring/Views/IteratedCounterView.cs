namespace Furrowdale.Trading;

/// <summary>
/// A figure that is as tall as the trips left: a head, one body segment for each trip and a footer with "2/5" on it.
/// It looks spent once no trip is left.
/// </summary>
public class IteratedCounterView : UIContainer
{
    const int MAX_SEGMENTS = 12;

    ImageLoader head = null!;
    ImageLoader footer = null!;
    TextBox counterText = null!;
    readonly ImageLoader[] segments = new ImageLoader[MAX_SEGMENTS];
    IIteratedCounter? data;
    int maxCount;
    bool loaded;

    public int iterationLeft
    {
        get;
        set
        {
            field = value;
            if (loaded)
                ChangeImageCycle();
        }
    }

    public string text => counterText.text;

    public int shownSegments => segments.Count(segment => segment.Node.Active);

    public void SetCounterData(IIteratedCounter? counterData, int count)
    {
        (data, maxCount) = (counterData, Math.Min(count, MAX_SEGMENTS));
        if (data != null)
            _ = footer.LoadImage(Library.Instance.GetFileUrl(data.footer_id));
        InitCounter();
        loaded = true;
    }

    /// <summary>Gives the figure a body segment for each trip of a full counter; those beyond it stay empty.</summary>
    void InitCounter()
    {
        for (var index = 0; index < MAX_SEGMENTS; index++)
            if (index < maxCount && data != null)
                _ = segments[index].LoadImage(Library.Instance.GetFileUrl(data.body_part_id));
            else
                segments[index].ClearImage();
        ChangeImageCycle();
    }

    /// <summary>Shows a segment for each trip left, and the living or the spent head.</summary>
    public void ChangeImageCycle()
    {
        var active = iterationLeft > 0;
        if (data != null)
            _ = head.LoadImage(Library.Instance.GetFileUrl(active ? data.active_head_id : data.inactive_head_id));
        counterText.text = $"{iterationLeft}/{maxCount}";
        for (var index = 0; index < MAX_SEGMENTS; index++)
            segments[index].Node.Active = index < iterationLeft && index < maxCount;
    }

    public static UiNode Build(out IteratedCounterView view)
    {
        view = new();
        var body = new Node?[MAX_SEGMENTS];
        for (var index = MAX_SEGMENTS - 1; index >= 0; index--)
            body[MAX_SEGMENTS - 1 - index] = Kit.Picture(out view.segments[index], 64, 22);
        return Kit.Column(
                0,
                Kit.Picture(out view.head, 72, 56),
                Kit.Column(0, body),
                Ui.Box(
                    Kit.Picture(out view.footer, 96, 40),
                    Kit.Line(out view.counterText, TextStyles.Outlined(24, Palette.WoodDark))
                )
            )
            .With(view);
    }
}
