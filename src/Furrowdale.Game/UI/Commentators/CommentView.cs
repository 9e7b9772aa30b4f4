using System.Collections;

namespace Furrowdale.UI;

/// <summary>A commentator's speech bubble. It stays for as long as the player holds the commentator.</summary>
public class CommentView : UIContainer
{
    private const float POP_DURATION = 0.25f;
    private const float TEXT_WIDTH = WindowCommentator.WIDTH - 60;

    private TextBox content = null!;
    private WindowCommentator? commentator;
    private Routine? hiding;

    public bool isCommentShowed { get; private set; }

    public void Init(WindowCommentator commentator) => this.commentator = commentator;

    /// <summary>Only a forced line replaces one that is showing. A line without a duration starts no countdown.</summary>
    public void ShowComment(string text, int showCommentDuration, bool forced)
    {
        if (isCommentShowed && !forced)
            return;
        content.text = text;
        // A remark of two lines or more breaks into lines of about one length, not a full line and a lone word.
        content.BalanceLines(TEXT_WIDTH);
        HideCommentView();
        Pop(shown: true);
        if (showCommentDuration <= 0)
            return;
        hiding?.Stop();
        hiding = StartRoutine(HideAfter(showCommentDuration));
    }

    public void HideCommentView() => UiNode.Scaled(0).Faded(0);

    /// <summary>Hides the bubble at once, with whatever it was about to do.</summary>
    public void Hush()
    {
        hiding?.Stop();
        Node.KillTweens();
        canvasGroup.KillTweens();
        isCommentShowed = false;
        HideCommentView();
    }

    protected override void OnCreated() => HideCommentView();

    private IEnumerator HideAfter(int seconds)
    {
        do yield return Wait.Seconds(seconds);
        while (commentator is { isPointerDown: true });
        Pop(shown: false);
    }

    private void Pop(bool shown)
    {
        isCommentShowed = shown;
        Node.KillTweens();
        canvasGroup.KillTweens();
        Node.TweenScale(shown ? 1 : 0, POP_DURATION).WithEase(Ease.OutCirc);
        canvasGroup.TweenAlpha(shown ? 1 : 0, POP_DURATION).WithEase(Ease.Linear);
    }

    [Template("Prefabs/Items/CommentView")]
    private Node Build()
    {
        var bubble = Kit.Bubble(Kit.HintText(out content)).AnchorAt(Place.Top).At(0, 16).NoHits();
        content.textField.MaxWidth = TEXT_WIDTH;
        return bubble;
    }
}
