namespace Furrowdale.App;

/// <summary>Keeps its container inside the part of the screen that no notch or rounded corner covers.</summary>
public class SafeArea : UiElement
{
    protected override void OnCreated() => ApplySafeArea(Screen.SafeArea);

    protected override void OnActivated() => SafeAreaDetection.onSafeAreaChanged.Add(ApplySafeArea);

    protected override void OnDeactivated() => SafeAreaDetection.onSafeAreaChanged.Remove(ApplySafeArea);

    private void ApplySafeArea(Rect safeArea) =>
        UiNode.SetAnchors(safeArea.Min / Screen.Size, safeArea.Max / Screen.Size);
}

/// <summary>Announces changes of the screen's safe area.</summary>
public class SafeAreaDetection : Component
{
    public static readonly Signal<Rect> onSafeAreaChanged = new();

    private Rect _safeArea;

    protected override void OnCreated() => _safeArea = Screen.SafeArea;

    protected override void OnUpdate()
    {
        if (_safeArea != Screen.SafeArea)
            onSafeAreaChanged.Invoke(_safeArea = Screen.SafeArea);
    }
}
