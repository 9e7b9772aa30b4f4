/*
 * Turns clicks on the bottom right buttons into signals, so that the view needs no knowledge of
 * who answers them. Most members just forward. The visit state and the storage count are also
 * kept, so a view that is set up later can read what it was not there to hear. Some signals are
 * raised from outside, as the guidance actions do.
 */
namespace Furrowdale.Hud;

/// <summary>The requests of the HUD's main buttons: build, storage and the way home.</summary>
public class RightBottomPanelModel(UIResourcePoint animationPoints)
{
    public readonly Signal showBuildMenuSignal = new();
    public readonly Signal showStorageWindowSignal = new();
    public readonly Signal showSocialBuildMenuSignal = new();
    public readonly Signal backToHomeSignal = new();
    public readonly Signal visitViewVisibleSignal = new();
    public readonly Signal showReturnHomeButton = new();
    public readonly Signal<int> storageNotificationCountChangeSignal = new();
    public readonly Signal<AbstractCursorMode> changeModeSignal = new();
    public readonly Signal openCursorModelSignal = new();
    public readonly Signal showSellButtonSignal = new();
    public readonly Signal showStoreButtonSignal = new();

    public CursorModes? cursorModes { get; set; }
    public bool visitViewsVisible { get; private set; }

    /// <summary>The storage may count its news before there is a view to tell.</summary>
    public int storageNotificationCount { get; private set; }

    public void HandleBuildMenuClick() => showBuildMenuSignal.Invoke();

    public void HandleStorageMenuClick() => showStorageWindowSignal.Invoke();

    public void HandleSocialBuildMenuClick() => showSocialBuildMenuSignal.Invoke();

    public void HandleHomeButtonClick() => backToHomeSignal.Invoke();

    public void OpenCursorModes() => openCursorModelSignal.Invoke();

    public void HandleChangeCursorMode(AbstractCursorMode mode) => changeModeSignal.Invoke(mode);

    public void ShowVisitViews(bool visible)
    {
        // Set before the signal, which carries no value: the listener reads the property to learn
        // the new state.
        visitViewsVisible = visible;
        visitViewVisibleSignal.Invoke();
    }

    public void UpdateStorageNotificationCount(int count) =>
        storageNotificationCountChangeSignal.Invoke(storageNotificationCount = count);

    /// <summary>
    /// Writes into the shared points object that was handed in, replacing the storage position set
    /// there before.
    /// </summary>
    public void UpdateStorageAnimationPoint(UiNode rect) => animationPoints.storageTransform = rect;
}
