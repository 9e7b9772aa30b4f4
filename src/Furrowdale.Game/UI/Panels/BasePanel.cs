namespace Furrowdale.UI;

/// <summary>A part of the HUD that slides in and out at an edge of the screen.</summary>
public class BasePanel : InteractiveUIComponent
{
    /// <summary>The element that slides.</summary>
    protected UIContainer mainContainer = null!;

    protected float showPosition;
    protected float hidePosition;
    protected float toggleDuration = 0.4f;

    // How near its place a panel that slides in answers presses: in its last stretch, about a quarter of the slide's
    // time, it moves less than the gap between two buttons.
    private const float NEAR_REST = 16;

    private Axis axis = Axis.Vertical;
    private float? templateTop;

    public bool isShow { get; private set; } = true;

    public virtual void Show(bool instant = false) => Toggle(true, instant);

    public virtual void Hide(bool instant = false) => Toggle(false, instant);

    /// <summary>For templates: covers the screen and slides the pinned content out over an edge, by a distance.</summary>
    protected UiNode Sliding(Place edge, float distance, UiNode content)
    {
        axis = edge is Place.Left or Place.Right ? Axis.Horizontal : Axis.Vertical;
        showPosition = content.AnchoredPosition.Along(axis);
        hidePosition = showPosition + (edge is Place.Left or Place.Bottom ? -distance : distance);
        mainContainer = content.GetOrAdd<UIContainer>();
        return Ui.Box(content).Stretch();
    }

    /// <summary>For templates: a row of mode buttons at the bottom of the screen, which slides out below it.</summary>
    protected UiNode ModeButtonsBelow(params ReadOnlySpan<Node?> buttons) =>
        Sliding(Place.Bottom, 240, Kit.Row(Kit.MODE_GAP, buttons).Pin(Place.Bottom, 0, 44));

    /// <summary>Moves the top edge of content that runs down a side this much below where its template put it.</summary>
    public void LowerTop(float by)
    {
        var node = mainContainer.UiNode;
        templateTop ??= node.OffsetMax.Y;
        node.OffsetMax = node.OffsetMax.With(Axis.Vertical, templateTop.Value - by);
    }

    protected virtual void ShowHandler() { }

    protected virtual void HideHandler() { }

    protected virtual Vector2 GetShowPosition(float value) => mainContainer.UiNode.AnchoredPosition.With(axis, value);

    /// <summary>
    /// Slides along the panel's edge only, so that what moves the panel across it meanwhile (a top lowered below the
    /// bars' second row) is not undone by the slide.
    /// </summary>
    protected Tween HideAnimation(Vector2 position)
    {
        var node = mainContainer.UiNode;
        return Tween
            .To(
                () => node.AnchoredPosition.Along(axis),
                value => node.AnchoredPosition = node.AnchoredPosition.With(axis, value),
                position.Along(axis),
                toggleDuration
            )
            .WithEase(isShow ? Ease.OutSine : Ease.InSine)
            .WithTarget(node);
    }

    private void Toggle(bool show, bool instant)
    {
        if (show == isShow && !instant)
            return;
        mainContainer.Node.KillTweens();
        isShow = show;
        if (show)
            ShowHandler();
        else
            HideHandler();

        var position = GetShowPosition(show ? showPosition : hidePosition);
        visible = show || !instant;
        // A panel's buttons pass over each other's places as it slides: a press meant for the one that stands there
        // must not open the one on its way, so they answer only once the panel is at rest, or nearly so as it comes in.
        var controls = mainContainer.Node.GetOrAdd<UiGroup>();
        controls.Interactable = instant || IsWithin(position, 1);
        if (instant)
            mainContainer.UiNode.AnchoredPosition = position;
        else
            HideAnimation(position)
                .OnUpdate(show ? () => controls.Interactable |= IsWithin(position, NEAR_REST) : null)
                .OnComplete(show ? null : () => visible = false)
                .OnKill(() => controls.Interactable = true);
    }

    private bool IsWithin(Vector2 position, float distance) =>
        Math.Abs(mainContainer.UiNode.AnchoredPosition.Along(axis) - position.Along(axis)) < distance;
}
