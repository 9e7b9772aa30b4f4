namespace Furrowdale.UI;

/// <summary>
/// Shows one hint at a time beside an element of the interface. A press elsewhere hides it, and so does a second
/// request from the same target.
/// </summary>
public class HintController : Singleton<HintController>
{
    private const float FADE_DURATION = 0.3f;
    private const int SORTING_ORDER = 150;

    /// <summary>How far a target may move before its hint moves with it.</summary>
    private const float MOVED = 6;

    /// <summary>How far past its window's frame a hint may reach, as over the frame's rim.</summary>
    private const float EDGE_SLACK = 8;

    private IHintTarget? target;
    private bool isPlaced;

    /// <summary>What the hint points at, and where its middle stood when the hint was put beside it.</summary>
    private (Node node, Vector2 at)? anchor;

    public IHintView? hintView { get; private set; }

    public bool isHoveredHint => IsPointerOver(hintView?.Node);
    public bool isClickedTarget => IsPointerOver(target?.Node);

    private UiNode layer => field ??= Node as UiNode ?? Node.AddChild(Ui.Canvas(SORTING_ORDER));

    /// <summary>Whether the hint shows for that target, or did until the press that is now on it.</summary>
    public bool IsTarget(IHintTarget candidate) => target == candidate;

    /// <summary>The hint points at <paramref name="targetView"/> when there is one, or else at the target.</summary>
    public void AddHint(IHintView hintView, IHintTarget target, Node? targetView = null)
    {
        var isToggle = this.target == target;
        RemoveHint(removeTarget: true);
        if (isToggle)
            return;

        (this.hintView, this.target) = (hintView, target);
        hintView.Node.SetParent(layer);
        hintView.UiNode.Scaled(1);
        hintView.closeSignal.Add(RemoveHint);
        hintView.SetAlpha(0);
        hintView.visible = true;
        hintView.renderReady.Then(() => ShowBeside(hintView, targetView ?? target.Node));
    }

    /// <summary>A target that stays remembered takes its next request as "hide".</summary>
    public void RemoveHint(bool removeTarget = false)
    {
        var view = hintView;
        (hintView, isPlaced, anchor) = (null, false, null);
        if (view is { IsDestroyed: false })
        {
            view.closeSignal.Remove(RemoveHint);
            view.renderReady.Clear();
            view.canvasGroup.KillTweens();
            view.SetAlpha(0);
            if (target is { Node.IsDestroyed: false })
                target.HideHint(view);
            else
                view.Node.Destroy();
        }
        if (removeTarget)
            target = null;
    }

    protected override void OnUpdate()
    {
        if (target is { Node.IsActiveInScene: false })
            RemoveHint(removeTarget: true);
        else if (isPlaced && Pointer.WasPressed)
            RemoveView();
        // A target that has moved since, as a window refitted to a resized screen moves its parts, takes its hint
        // along; one that only nods or pulses in place leaves it be.
        else if (hintView is { } view && anchor is (var node, var at) && !node.IsDestroyed && Moved(node, at))
            PutBeside(view, node);
    }

    /// <summary>
    /// A press on the hint keeps it. A press on its target hides it but keeps the target, whose click on the release
    /// then finds the hint already gone and leaves it so.
    /// </summary>
    private void RemoveView()
    {
        if (!isHoveredHint)
            RemoveHint(removeTarget: !isClickedTarget);
    }

    private static bool IsPointerOver(Node? node) =>
        node != null && UiSystem.HitTestAll(Pointer.Position).Any(hit => hit == node || hit.IsInside(node));

    private void ShowBeside(IHintView view, Node at)
    {
        isPlaced = true;
        PutBeside(view, at);
        AnimateHint(view);
        // A press that is refused tells why above the pointer, and may bring up the hint over that text: the text
        // steps aside, so that the two are read side by side.
        ApplicationBase.userData?.uiModel.notificationService.MakeWayFor(view.UiNode.WorldRect);
    }

    private void PutBeside(IHintView view, Node at)
    {
        view.UiNode.LayoutNow();
        // Above the target by choice, else the first side that hides none of its window's texts and stands within the
        // window's frame; else the first that hides none and keeps between the frame's sides, reaching past its head or
        // foot only; else the first within the frame, though it hide a text; else the first that hides none; else above
        // after all. A hint that stood out past the frame's sides would hang over the village beside it.
        var texts = TextsAround(at);
        var frame = FrameAround(at);
        if (
            !SIDES.Any(side => Stand(side, clear: true, Within))
            && !SIDES.Any(side => Stand(side, clear: true, WithinTheSides))
            && !(frame != null && SIDES.Any(side => Stand(side, clear: false, Within)))
            && !SIDES.Any(side => Stand(side, clear: true, (_, _) => true))
        )
            Covers(view, at, SIDES[0], texts);
        anchor = (at, Middle(at));

        bool Stand(Place side, bool clear, Func<IHintView, Rect?, bool> inside) =>
            !(Covers(view, at, side, texts) && clear) && inside(view, frame);
    }

    private static bool Moved(Node node, Vector2 from) => Vector2.Distance(Middle(node), from) > MOVED;

    private static Vector2 Middle(Node node) => ScreenSpaceDeterminant.CalculateTargetWorldCorners(node).Center;

    private static readonly Place[] SIDES = [Place.Top, Place.Right, Place.Left, Place.Bottom];

    /// <summary>
    /// Stands the hint on that side of the target and tells whether it hides any of these texts. Above or below an item
    /// of a list, it keeps within the list's sides, as over the first and last cards of the build panel, where it would
    /// stand past the panel's edge and over its close button.
    /// </summary>
    private static bool Covers(IHintView view, Node at, Place side, List<Rect> texts)
    {
        ScreenSpaceDeterminant.RotateRelativeToScreen(at, view, side);
        var list = side is Place.Top or Place.Bottom ? at.GetInParents<ScrollView>() : null;
        view.KeepOnScreen(list?.Viewport.WorldRect);
        var place = view.UiNode.WorldRect;
        return texts.Exists(place.Overlaps);
    }

    /// <summary>The frame of the window the target sits in; none outside a window.</summary>
    private static Rect? FrameAround(Node at) => at.GetInParents<BaseWindow>()?.GetChild().WorldRect;

    /// <summary>Whether the hint, as it now stands, lies within the frame; anywhere without one.</summary>
    private static bool Within(IHintView view, Rect? frame) =>
        frame is not { } sides
        || view.UiNode.WorldRect is var hint
            && hint.X >= sides.X - EDGE_SLACK
            && hint.Y >= sides.Y - EDGE_SLACK
            && hint.XMax <= sides.XMax + EDGE_SLACK
            && hint.YMax <= sides.YMax + EDGE_SLACK;

    /// <summary>Whether the hint, as it now stands, lies between the frame's left and right sides; anywhere without one.</summary>
    private static bool WithinTheSides(IHintView view, Rect? frame) =>
        frame is not { } sides
        || view.UiNode.WorldRect is var hint && hint.X >= sides.X - EDGE_SLACK && hint.XMax <= sides.XMax + EDGE_SLACK;

    /// <summary>
    /// The texts of the window the target sits in, which its hint is not to hide: a player who asked about one thing
    /// still reads the rest.
    /// </summary>
    private static List<Rect> TextsAround(Node at)
    {
        var window = at.GetInParents<BaseWindow>();
        if (window == null)
            return [];
        return
        [
            .. window
                .Node.GetAllInChildren<UiLabel>()
                .Where(label => label.PlainText.Length > 0 && !label.Node.IsInside(at) && label.Node != at)
                .Select(label => ((UiNode)label.Node).WorldRect),
        ];
    }

    private static void AnimateHint(IHintView view)
    {
        view.canvasGroup.KillTweens(complete: true);
        view.SetAlpha(0);
        view.canvasGroup.TweenAlpha(1, FADE_DURATION);
    }
}
