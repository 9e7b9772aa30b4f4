namespace Furrowdale.App;

/// <summary>
/// The in-game log console of developer accounts. Developer preferences make it available; the developer menu shows
/// and hides it.
/// </summary>
public static class InGameConsole
{
    private static Node? panel;

    static InGameConsole() => Statics.OnReset(() => (isActive, panel) = (false, null));

    public static bool isActive { get; private set; }
    public static bool isShown => panel is { IsDestroyed: false };

    public static void Activate() => isActive = true;

    /// <summary>Shows the console when it is hidden, and hides it otherwise.</summary>
    public static void Toggle()
    {
        if (isShown)
            panel!.Destroy();
        else if (isActive)
            panel = Templates.Create(LogPanel.TEMPLATE, Stage.Root);
    }
}

/// <summary>Mirrors the log's lines on the screen, newest at the bottom, from a pool of text lines.</summary>
public class LogPanel : Component
{
    public const string TEMPLATE = "Prefabs/InterfaceLayers/LogPanel";
    private const int ABOVE_EVERYTHING = 29_500;

    public UiNode poolContainer = null!;
    public UiNode logContainer = null!;
    public Color textColor = Color.White;
    public int fontSize = 20;
    public int maxLogs = 100;

    /// <summary>Area tags, such as "ui"; empty shows every line.</summary>
    public string[] filters = [];

    private readonly List<UiNode> texts = [];
    private readonly Queue<UiNode> pool = new();

    public IReadOnlyList<string> shownLines => [.. texts.Select(line => line.Get<UiLabel>()!.Text)];

    protected override void OnCreated()
    {
        for (var i = 0; i < maxLogs; i++)
        {
            var line = Ui.Label(out var label, "", fontSize, textColor, Place.Left);
            line.Name = "LogText";
            label.MaxWidth = 1200;
            line.SetParent(poolContainer);
            pool.Enqueue(line);
        }
        ConsoleLog.Written += OnLog;
    }

    protected override void OnDestroyed() => ConsoleLog.Written -= OnLog;

    private void OnLog(LogEntry entry)
    {
        if (MainThread.IsCurrent)
            HandleLog(entry.PlainText);
        else
            MainThread.Post(() => HandleLog(entry.PlainText));
    }

    /// <summary>At most one line fewer than <see cref="maxLogs"/> stays on the screen.</summary>
    public void HandleLog(string text)
    {
        if (IsDestroyed || pool.Count == 0)
            return;
        if (filters.Length > 0 && !filters.Any(filter => text.Contains($"[{filter}]")))
            return;
        var line = pool.Dequeue();
        if (line.IsDestroyed)
            return;
        line.SetParent(logContainer);
        line.Get<UiLabel>()!.Text = text;
        texts.Add(line);
        if (texts.Count < maxLogs)
            return;
        var oldest = texts[0];
        texts.RemoveAt(0);
        oldest.SetParent(poolContainer);
        pool.Enqueue(oldest);
    }

    [Template(TEMPLATE)]
    private Node Build() =>
        Ui.Canvas(
                ABOVE_EVERYTHING,
                Ui.Shape(
                        new(Palette.WoodDark.WithAlpha(0.75f), 12),
                        poolContainer = Ui.Box("Pool").Hidden(),
                        logContainer = Ui.Column(2).Pin(Place.BottomLeft, 12, 12)
                    )
                    .Sized(1240, 420)
                    .Pin(Place.BottomLeft, 16, 70)
                    .Clipped()
                    .NoHits()
            )
            .With(this);
}
