namespace Furrowdale.Engine.Tests;

public sealed class ColliderTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(95, 35, 0, "corner")]
    [InlineData(105, 5, 0, "")]
    [InlineData(70, 30, 0, "")]
    [InlineData(70, 30, 11, "corner")]
    [InlineData(9, 0, 0, "box ball")]
    [InlineData(9, 9, 0, "box")]
    [InlineData(14, 14, 5, "")]
    [InlineData(14, 0, 5, "box ball")]
    public void QueriesFollowTheShapesAndTheirNodes(float x, float y, float radius, string expected)
    {
        var mirrored = new Node("corner", null) { X = 100, Scale = new(-2, 2) };
        mirrored.Add(
            new PolygonCollider { Points = [new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)] }
        );
        new Node("box", null).Add(new BoxCollider { Size = new(20) });
        new Node("ball", null) { Scale = new(2) }.Add(new CircleCollider { Radius = 5 });

        Assert.Equal(expected, string.Join(' ', Collider.InCircle(new(x, y), radius).Select(hit => hit.Node.Name)));
    }

    [Fact]
    public void QueriesSkipOtherLayersAndInactiveColliders()
    {
        var loot = new Node("loot", null).Add(new CircleCollider { Layer = 9 });
        new Node("ground", null).Add<BoxCollider>();
        Assert.Equal([loot], Collider.AtPoint(default, layer: 9));

        loot.Node.Active = false;
        Assert.Empty(Collider.AtPoint(default, layer: 9));
    }
}
