namespace Furrowdale.Objects.Special;

/// <summary>The customer behind an order: a portrait and the remarks it makes when the order is filled.</summary>
public class OrderCommentatorData(RawOrderCommentatorData data)
{
    public string[] comments { get; } = data.comments ?? [];
    public int iconFileId { get; } = data.icon_file_id;
    public string? iconUrl => field ??= Library.Instance.GetFileUrl(iconFileId);
}

/// <summary>A portrait beside an order card that says one of its remarks and then fades away.</summary>
public class OrderCommentatorView : UIComponent
{
    public const float SHOW_DURATION = 3;
    const float FADE_IN_DURATION = 0.4f;
    const float FADE_OUT_DURATION = 0.3f;
    const float ARROW_OVERLAP = 8;

    public readonly Signal hideCommentSignal = new();

    TextBox commentTF = null!;
    float textWidth;
    UiGroup commentCanvasGroup = null!;
    ImageLoader image = null!;
    UiNode comment = null!;
    OrderCommentatorData? data;
    Tween? hideTimeout;
    Tween? showTimeout;

    UiGroup mainCanvasGroup => canvasGroup;

    public void Init(OrderCommentatorData? data)
    {
        Init();
        StopAnimations();
        this.data = data;
        mainCanvasGroup.Opacity = 1;
        visible = true;
        comment.Active = false;
        image.LoadImage(data?.iconUrl).Forget();
    }

    /// <summary>A customer without remarks only fades away.</summary>
    public void ShowComment()
    {
        StopAnimations();
        var comments = data?.comments ?? [];
        if (comments.Length > 0)
        {
            commentTF.text = Translator.Translate(comments[MathUtils.Looks.Next(comments.Length)]);
            commentTF.BalanceLines(textWidth);
            comment.Active = true;
        }
        commentCanvasGroup.Opacity = 0;
        showTimeout = Tween
            .Sequence()
            .Join(commentCanvasGroup.TweenAlpha(1, FADE_IN_DURATION))
            .CallAt(SHOW_DURATION, HideComment);
    }

    protected override void AfterRemovedFromStage()
    {
        hideCommentSignal.RemoveAll();
        StopAnimations();
    }

    void HideComment() =>
        hideTimeout = mainCanvasGroup
            .TweenAlpha(0, FADE_OUT_DURATION)
            .OnComplete(() =>
            {
                StopAnimations();
                comment.Active = false;
                hideCommentSignal.Invoke();
            });

    void StopAnimations()
    {
        showTimeout?.Kill();
        hideTimeout?.Kill();
        (showTimeout, hideTimeout) = (null, null);
    }

    /// <summary>
    /// The portrait, and under it the bubble of its remark, centred <paramref name="bubbleShift"/> to the portrait's
    /// side and at most <paramref name="textWidth"/> wide, with its arrow pointing up at the portrait.
    /// </summary>
    public static UiNode Build(
        out OrderCommentatorView view,
        float size = 96,
        float bubbleShift = 0,
        float textWidth = HintBaseView.TEXT_WIDTH
    )
    {
        view = new();
        var bubble = Kit.Bubble(Kit.HintText(out view.commentTF, TextStyles.Small))
            .Ref(out view.comment)
            .With(out view.commentCanvasGroup)
            .AnchorAt(Place.Bottom)
            .PivotAt(Place.Top)
            .At(bubbleShift, -4)
            .IgnoreLayout()
            .NoHits();
        (view.commentTF.textField.MaxWidth, view.textWidth) = (textWidth, textWidth);
        var arrow = bubble.GetInChildren<HintArrow>()!.UiNode.OnCorner(Place.Top, ARROW_OVERLAP).Rotated(180);
        arrow.AnchoredPosition += new Vector2(-bubbleShift, 0);
        return Ui.Box("Commentator", Kit.Disc(size, Kit.Picture(out view.image, size - 12, size - 12)), bubble)
            .Sized(size)
            .With(view);
    }
}
