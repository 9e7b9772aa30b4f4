namespace Furrowdale.UI;

/// <summary>Brings in the figures beside a window, and hands them the window's actions to remark on.</summary>
public class CommentatorViewController : UIContainer
{
    private const float ARRIVAL_DURATION = 0.75f;

    /// <summary>The room that the figures take beside the window; negative on the left.</summary>
    public float commentatorOffset;
    public Vector2 commentOffset;

    /// <summary>Those that have arrived, in that order.</summary>
    private readonly List<WindowCommentator> commentators = [];

    // Every figure brought in so far, one for each record, out of sight while it is away: a window that opens again
    // brings back the figures it had rather than building them anew.
    private readonly Dictionary<IRawCommentatorData, WindowCommentator> figures = [];
    private readonly System.Collections.Generic.Queue<string> commentatorsActions = new();

    public IEnumerable<IRawCommentatorData>? commentatorsData { get; set; }

    public float GetCommentatorOffset() => commentatorOffset;

    public void DrawCommentators()
    {
        ClearCommentators();
        foreach (var data in commentatorsData ?? [])
            BringIn(data);
    }

    /// <summary>Actions that nobody has remarked on yet stay in the queue.</summary>
    public void ClearCommentators()
    {
        foreach (var figure in figures.Values)
            figure.Leave();
        commentators.Clear();
    }

    public void ShowActionComment(string action)
    {
        commentatorsActions.Enqueue(action);
        ShowNextAction();
    }

    public void ShowNextAction()
    {
        foreach (var commentator in commentators)
            if (commentatorsActions.TryDequeue(out var action))
                commentator.ShowActionComment(action);
    }

    private void BringIn(IRawCommentatorData data)
    {
        if (figures.GetValueOrDefault(data) is { IsDestroyed: false } commentator)
            commentator.Return();
        else
        {
            figures[data] = commentator = Templates.Create<WindowCommentator>(Node);
            commentator.Init(data, commentOffset);
        }
        commentator.x = commentatorOffset * (MathF.Truncate(Screen.Size.X / Screen.Size.Y) + 1.5f);
        var lean = commentator.horizontalSkew = -0.5f * Math.Sign(commentatorOffset);
        Tween
            .Sequence()
            .Append(commentator.Node.TweenX(0, ARRIVAL_DURATION).WithEase(Ease.InOutBack))
            .Join(
                Tween
                    .Between(lean, 0, ARRIVAL_DURATION, skew => commentator.horizontalSkew = skew)
                    .WithEase(Ease.Linear)
            )
            .WithTarget(commentator)
            .OnComplete(() =>
            {
                commentators.Add(commentator);
                ShowNextAction();
            });
    }
}
