namespace Furrowdale.UI;

/// <summary>A feature's handle on one showing of a window: it names the type, closes and refreshes the view.</summary>
public class WindowBaseModel(string type)
{
    /// <summary>Raised twice on a normal close: when the view leaves the stage, and when it is deactivated.</summary>
    public readonly Signal closeSignal = new();

    public readonly Signal openSignal = new();
    public readonly Signal needCloseSignal = new();
    public readonly Signal updateViewSignal = new();
    public readonly Signal<TutorialData?, string?> tutorialSignal = new();

    public virtual string type { get; protected set; } =
        type ?? throw new ArgumentException("Window type must be not null");

    /// <summary>Already translated.</summary>
    public virtual string? headerText { get; set; }

    /// <summary>Whether the close button shows, and the overlay and the back key close the window.</summary>
    public bool canClose { get; set; } = true;

    /// <summary>Whether the window closes along with one below it.</summary>
    public bool canCloseByParent { get; protected set; } = true;

    public bool isOpenWindow { get; private set; }

    public void OnWidowOpen()
    {
        isOpenWindow = true;
        openSignal.Invoke();
        AfterWindowOpened();
    }

    public virtual void OnWindowClose()
    {
        closeSignal.Invoke();
        isOpenWindow = false;
        AfterWindowClosed();
    }

    public virtual void CloseWindow() => needCloseSignal.Invoke();

    public virtual void UpdateBy(WindowBaseModel other)
    {
        (type, canClose, canCloseByParent) = (other.type, other.canClose, other.canCloseByParent);
        updateViewSignal.Invoke();
    }

    /// <summary>Despite the name, false blocks.</summary>
    public void BlockWindowForAnimate(bool value) => canClose = value;

    /// <summary>Whether two models stand for one window. A window about an object also compares the object.</summary>
    public virtual bool IsSameWindow(WindowBaseModel other) => GetType() == other.GetType();

    protected virtual void AfterWindowOpened() { }

    protected virtual void AfterWindowClosed() { }
}
