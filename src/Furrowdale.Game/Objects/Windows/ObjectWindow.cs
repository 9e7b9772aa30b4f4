namespace Furrowdale.Objects;

/// <summary>
/// The base of every window about an object: it follows the object's state, shows its life time, and closes when the
/// object goes. A subclass listens in <see cref="InitParameters"/> through <c>Listen</c>, which lets go when the window
/// closes or takes another object.
/// </summary>
public class ObjectWindow : BaseWindow
{
    /// <summary>Hangs on the frame's lower edge, unless the template has put it elsewhere.</summary>
    protected LifetimeTimerView? lifetimeView;

    /// <summary>Null while the window is off the stage.</summary>
    protected ObjectModel target { get; private set; } = null!;

    // The object whose state the window follows.
    ObjectModel? stateOf;

    public override void Init(WindowConfigData config)
    {
        if (lifetimeView == null)
            windowFrame.AddChild(
                Kit.Lifetime<LifetimeTimerView>(out lifetimeView)
                    .OnCorner(Place.BottomRight)
                    .PivotAt(Place.Right)
                    .At(-56, 8)
                    .Hidden()
            );
        base.Init(config);
    }

    public override void DrawWindow()
    {
        base.DrawWindow();
        DrawLifetimeView();
    }

    public override ISoundActionData? GetSoundActionData(string alias) => target?.GetSoundActionData(alias);

    protected override void AfterModelSet()
    {
        if (model is not ObjectWindowModel objectModel)
            throw new InvalidOperationException(
                "ObjectWindow. Set model error. Window model must be type ObjectWindowModel"
            );
        // A showing that was closed before it reached the stage has not let go yet.
        if (target != null)
            ReleaseTarget();
        target = objectModel.target;
        AfterSetTarget();
        InitTargetListeners();
        InitParameters();
    }

    protected virtual void AfterSetTarget() { }

    protected virtual void InitParameters() { }

    /// <summary>
    /// Lets go of what the window drew or started for its object, as it closes or takes another; what it listened to
    /// through <c>Listen</c> is let go by itself.
    /// </summary>
    protected virtual void LetGoOfTarget() { }

    protected virtual void InitTargetListeners()
    {
        ListenTo(ref stateOf, target, ListenToState);
        Listen(target.removeEntitySignal, OnObjectRemove);
        Listen(target.closeSignal, Close);
    }

    void ListenToState(ObjectModel shown) => Listen(shown.changeStateSignal, OnObjectStateChange);

    /// <summary>
    /// Stops following the object's state, if the window still follows that object, and keeps its other listeners: for
    /// a window whose object's next states are no longer its own to show.
    /// </summary>
    protected void StopFollowingState(ObjectModel watched)
    {
        if (ReferenceEquals(stateOf, watched))
            StopListeningTo(ref stateOf);
    }

    protected virtual void OnObjectStateChange() => DrawWindow();

    protected virtual void OnObjectRemove() => Close();

    protected virtual void DrawLifetimeView()
    {
        lifetimeView?.visible = target is { isLifetimeLimited: true };
        if (target is { isLifetimeLimited: true })
            lifetimeView?.Init(target.GetLifeTimer());
    }

    protected void RemoveLifeTimeView() => lifetimeView?.visible = false;

    protected override void AfterRemovedFromStage() => ReleaseTarget();

    void ReleaseTarget()
    {
        LetGoOfTarget();
        target = null!;
    }
}
