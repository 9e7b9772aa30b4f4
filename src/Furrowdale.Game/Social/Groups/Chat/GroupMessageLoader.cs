namespace Furrowdale.Social.Groups;

/// <summary>
/// The scrolling list of one tab, oldest first: only the rows in sight are made, so a long chat scrolls cheaply. New
/// messages are added at the end, and the list follows them when the reader was at the bottom.
/// </summary>
public class GroupMessageLoader : RenderableScrollerDelegate<GroupMessageModel>
{
    List<GroupMessageModel> messages = [];

    public TextBox? emptyText { get; set; }
    public int actualTime { get; private set; }
    public int actualTimeMoment { get; private set; }

    public override void Init()
    {
        base.Init();
        emptyText?.text = Translator.Translate("ui_empty_chat_text");
    }

    public override IReadOnlyList<GroupMessageModel> data
    {
        get => messages;
        set
        {
            StopRemovals();
            messages = value as List<GroupMessageModel> ?? [.. value];
            base.data = messages;
            scroll.JumpTo(Math.Max(0, messages.Count - 1));
            emptyText?.visible = messages.Count == 0;
        }
    }

    public List<GroupMessageModel> list => messages;

    public override float GetCellViewSize(RecyclingList list, int dataIndex) => messages[dataIndex].cellSize;

    protected override string GetItemPrefab(GroupMessageModel model) => model.GetItemPrefab(itemType);

    public void UpdateMessagesTime(int time)
    {
        (actualTime, actualTimeMoment) = (time, (int)Clock.UtcNow.ToUnixTimeSeconds());
        foreach (var cell in scroll.ActiveCells)
            (cell as BaseMessageItem)?.UpdateRemainingTime(time);
    }

    /// <summary>Adds messages at the end, keeping the reader's place, or following the end when he was there.</summary>
    public void RenderForward(IEnumerable<GroupMessageModel> added)
    {
        CompleteRemovals();
        var (kept, oldRange) = (scroll.ScrollPosition, scroll.ScrollRange);
        foreach (var message in added)
        {
            messages.Add(message);
            message.removeSignal.AddOnce(OnRemove);
        }
        scroll.Reload();
        if (messages.Count > 0)
        {
            // The place is measured from the end, less the newest message: one message alone leaves the reader's
            // rows where they were, several move them on by all but the last.
            var newRange = scroll.ScrollRange;
            scroll.ScrollPosition = kept - oldRange + (newRange - messages[^1].cellSize - scroll.Spacing);
            if (Math.Abs(kept - oldRange) < FOLLOW_DISTANCE)
                scroll.ScrollTo(newRange, FOLLOW_SECONDS, ease: Ease.InOutSine);
        }
        emptyText?.visible = messages.Count == 0;
    }

    /// <summary>A reader nearer the end than this was reading the newest, and follows what comes.</summary>
    public const float FOLLOW_DISTANCE = 5;
    public const float FOLLOW_SECONDS = 0.5f;
    public const float JUMP_SECONDS = 1;

    /// <summary>A removed message's row folds up over a fifth of a second, the rows under it rising with it.</summary>
    void OnRemove(GroupMessageModel message)
    {
        var index = messages.IndexOf(message);
        if (index < 0)
            return;
        var cell = FindActiveCell(index);
        if (cell == null)
        {
            FinishRemoval(message);
            return;
        }
        var row = cell.UiNode;
        var below = new List<UiNode>();
        foreach (var other in scroll.ActiveCells)
            if (other.Index > index)
                below.Add(other.UiNode);
        var top = row.OffsetMax.Y;
        var from = top - row.OffsetMin.Y;
        var height = from;
        Tween? collapse = null;
        collapse = Tween
            .To(
                () => height,
                value =>
                {
                    var shrunk = height - value;
                    height = value;
                    row.OffsetMin = row.OffsetMin with { Y = top - value };
                    foreach (var node in below)
                    {
                        node.OffsetMin += new Vector2(0, shrunk);
                        node.OffsetMax += new Vector2(0, shrunk);
                    }
                },
                0,
                REMOVE_SECONDS
            )
            .WithTarget(row)
            .OnComplete(() =>
            {
                activeRemoveTweens.Remove(collapse!);
                FinishRemoval(message);
            });
        activeRemoveTweens.Add(collapse);
    }

    public const float REMOVE_SECONDS = 0.2f;

    readonly List<Tween> activeRemoveTweens = [];

    public bool isCollapsing => activeRemoveTweens.Count > 0;

    ListCell? FindActiveCell(int index)
    {
        foreach (var cell in scroll.ActiveCells)
            if (cell.Index == index)
                return cell;
        return null;
    }

    readonly List<GroupMessageModel> folded = [];

    /// <summary>Takes the messages out once no row is still folding, and lays the list out again.</summary>
    void FinishRemoval(GroupMessageModel message)
    {
        folded.Add(message);
        if (activeRemoveTweens.Count > 0)
            return;
        foreach (var gone in folded)
            messages.Remove(gone);
        folded.Clear();
        var kept = scroll.ScrollPosition;
        scroll.Reload();
        scroll.ScrollPosition = Math.Min(kept, scroll.ScrollRange);
        emptyText?.visible = messages.Count == 0;
    }

    /// <summary>Ends the folding rows at once, so that the list is settled before more is added.</summary>
    void CompleteRemovals()
    {
        foreach (var running in activeRemoveTweens.ToArray())
            running.Complete();
    }

    /// <summary>Stops the folding rows where they are: the list is about to be given new messages.</summary>
    void StopRemovals()
    {
        foreach (var running in activeRemoveTweens.ToArray())
            running.Kill();
        activeRemoveTweens.Clear();
        folded.Clear();
    }

    public void WatchRemovals()
    {
        foreach (var message in messages)
            message.removeSignal.AddOnce(OnRemove);
    }

    public bool IsHiddenUp(ChatMessageModel? message) =>
        message != null
        && messages.IndexOf(message) is >= 0 and var index
        && scroll.PositionOf(index) < scroll.ScrollPosition - 1;

    public bool IsHiddenDown(ChatMessageModel? message) =>
        message != null
        && messages.IndexOf(message) is >= 0 and var index
        && scroll.PositionOf(index) > scroll.ScrollPosition + scroll.ViewLength - 1;

    public void JumpTo(ChatMessageModel message)
    {
        if (messages.IndexOf(message) is >= 0 and var index)
            scroll.JumpTo(index, JUMP_SECONDS, ease: Ease.OutSine);
    }

    public void DisableEmptyText() => emptyText?.visible = false;

    public void Clear()
    {
        StopRemovals();
        messages = [];
        base.data = messages;
    }

    protected override void DrawCellView(IDrawableCellView<GroupMessageModel> cell, GroupMessageModel model)
    {
        base.DrawCellView(cell, model);
        if (actualTime != 0)
            (cell as BaseMessageItem)?.UpdateRemainingTime(
                actualTime + (int)Clock.UtcNow.ToUnixTimeSeconds() - actualTimeMoment
            );
    }
}
