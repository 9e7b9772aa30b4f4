namespace Furrowdale.App;

/// <summary>Tells when a developer has switched the statistics panel on or off, and only then.</summary>
public class DebugPanelModel
{
    public readonly Signal switchDebugVisibleSignal = new();

    private readonly PlayerPreferences preferences;
    private bool shownValue;

    public DebugPanelModel(PlayerPreferences preferences)
    {
        this.preferences = preferences;
        preferences.changePropertySignal.Add(OnPreferencesChange);
    }

    public bool debugPanelVisible => preferences.debugPanelVisible;

    private void OnPreferencesChange()
    {
        if (preferences.debugPanelVisible == shownValue)
            return;
        shownValue = preferences.debugPanelVisible;
        switchDebugVisibleSignal.Invoke();
    }
}

/// <summary>Adds the frame-rate and memory overlay to the scene, or takes it away, as the debug panel option says.</summary>
public class DebugStatsView
{
    public const string TEMPLATE = "Prefabs/InterfaceLayers/CustomFPS";

    private readonly DebugPanelModel model;
    private Node? stats;

    public DebugStatsView(DebugPanelModel model)
    {
        this.model = model;
        model.switchDebugVisibleSignal.Add(UpdateViewVisibility);
    }

    public bool isShown => stats is { IsDestroyed: false };

    private void UpdateViewVisibility()
    {
        if (model.debugPanelVisible)
            AddStatsPanel();
        else
            RemoveStatsPanel();
    }

    private void AddStatsPanel()
    {
        if (isShown)
            return;
        stats = Templates.Create(TEMPLATE, Stage.Root);
    }

    private void RemoveStatsPanel()
    {
        if (isShown)
            stats!.Destroy();
        stats = null;
    }
}

/// <summary>The frames of the last second and the memory that the game holds, in a corner above everything.</summary>
public class DebugStatsPanel : Component
{
    private const int ABOVE_EVERYTHING = 29_000;

    private UiLabel label = null!;
    private double since;
    private int frames;

    protected override void OnUpdate()
    {
        frames++;
        if (Clock.RealTime - since < 1)
            return;
        var megabytes = GC.GetTotalMemory(false) / (1024 * 1024);
        label.Text = $"{frames / (Clock.RealTime - since):0} FPS   {megabytes} MB";
        (since, frames) = (Clock.RealTime, 0);
    }

    [Template(DebugStatsView.TEMPLATE)]
    private Node Build() =>
        Ui.Canvas(
                ABOVE_EVERYTHING,
                Ui.Shape(new(Palette.WoodDark.WithAlpha(0.8f), 12), Ui.Label(out label, "", 24, Color.White))
                    .Sized(300, 44)
                    .Pin(Place.BottomLeft, 16, 16)
                    .NoHits()
            )
            .With(this);
}
