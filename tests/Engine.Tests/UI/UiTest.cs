using Furrowdale.Engine.UI;

namespace Furrowdale.Engine.Tests.UI;

/// <summary>A headless host with one canvas; fails a test that logged an error.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => Root = Stage.Root.AddChild(Ui.Canvas());

    protected HeadlessHost Host { get; } = new();
    protected UiNode Root { get; }

    protected static UiNode Block(float width, float height, Color? color = null) =>
        Ui.Shape(new(color ?? Color.White)).Sized(width, height);

    protected static Vector2 Center(UiNode node) => UiSystem.ScreenCenter(node);

    protected UiNode Show(UiNode node)
    {
        node.SetParent(Root);
        Host.Step(2);
        return node;
    }

    public void Dispose()
    {
        var errors = Host.Errors.ToList();
        Host.Dispose();
        Assert.Empty(errors);
    }
}
