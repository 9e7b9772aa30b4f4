namespace Furrowdale.Desktop;

// TODO(app): delete once the game starts, and make .ci/window-check play the game instead.
/// <summary>One plot of land that ripens when clicked: enough to show that window, drawing and input work.</summary>
sealed class TrialScene : Component
{
    static readonly Vector2[] plot = [new(-320, 0), new(0, 160), new(320, 0), new(0, -160)];

    public static void Start()
    {
        Camera.Main.Background = Color.FromRgb(0x8fca52);
        var node = new Node("Plot", null);
        node.Add(new PolygonRenderer { Points = plot, Fill = Color.FromRgb(0x8f5a2a) });
        node.Add(new PolygonCollider { Points = plot });
        node.Add<TrialScene>();
        new Node("Sign", node) { Y = 220 }.Add(new SpriteRenderer { Sprite = new(AppIcon.Paint()) });
    }

    protected override void OnUpdate()
    {
        if (!Pointer.WasReleased)
            return;
        foreach (var hit in Collider.AtPoint(Camera.Main.ScreenToWorld(Pointer.Position)))
            hit.Node.Get<PolygonRenderer>()!.Fill = Color.FromRgb(0xf9c52e);
    }
}
