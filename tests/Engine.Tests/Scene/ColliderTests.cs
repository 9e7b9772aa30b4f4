/*
 * Checks that collider queries by point, circle and box follow the shapes as their nodes place,
 * scale, mirror and turn them, and that layers and inactive nodes are respected. Colliders
 * register through their nodes and are searched through static methods, so a test builds nodes
 * under its host and then queries. The randomised test holds the narrowed search, from colliders
 * gathered for a box, to the results of the full one.
 */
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
        // The L shape maps to x = 100 - 2u, y = 2v. (95, 35) is (2.5, 17.5), inside a leg; (105,
        // 5) would hit if the mirroring were lost; (70, 30) is (15, 15), in the notch and 10 from
        // the nearest edges, so a radius of 11 reaches it.
        var mirrored = new Node("corner", null) { X = 100, Scale = new(-2, 2) };
        mirrored.Add(
            new PolygonCollider { Points = [new(0, 0), new(20, 0), new(20, 10), new(10, 10), new(10, 20), new(0, 20)] }
        );
        new Node("box", null).Add(new BoxCollider { Size = new(20) });
        // The ball's world radius is 10, like the box's half size. (9, 9) is 12.7 from the centre
        // and misses the ball, and (14, 14) is 5.7 from the box's corner, beyond a radius of 5.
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

    [Fact]
    public void AGatheringForABoxAnswersEachPointInItAsTheSearchOfAllDoes()
    {
        // The fixed seed repeats the same scene, as long as the order of the draws below stays the
        // same.
        var random = new Random(17);
        var world = new Node("world", null) { Scale = new(0.5f), Position = new(40, -30) };
        for (var i = 0; i < 300; i++)
        {
            var node = new Node($"n{i}", world)
            {
                Position = new(random.Next(-400, 400), random.Next(-400, 400)),
                Scale = new(random.Next(1, 3) * (random.Next(2) == 0 ? -1 : 1), random.Next(1, 3)),
                Rotation = random.Next(4) == 0 ? random.Next(360) : 0,
            };
            node.Add<Collider>(
                (i % 3) switch
                {
                    0 => new BoxCollider { Size = new(random.Next(1, 60), random.Next(1, 60)) },
                    1 => new CircleCollider { Radius = random.Next(1, 30) },
                    _ => new PolygonCollider { Points = [new(0, 0), new(50, 0), new(25, 40)] },
                }
            );
        }
        var (compared, found) = (0, 0);
        for (var move = 0; move < 40; move++)
        {
            var (from, to) = (
                new Vector2(random.Next(-250, 250), random.Next(-250, 250)),
                new Vector2(random.Next(-250, 250), random.Next(-250, 250))
            );
            // The path's ends are corners of the box, so the margin of 1 keeps them off its edge.
            var near = Collider.InBox(Rect.FromMinMax(Vector2.Min(from, to), Vector2.Max(from, to)).Inflate(1));
            for (var step = 0; step <= 100; step++)
            {
                var point = Vector2.Lerp(from, to, step / 100f);
                var all = Collider.AtPoint(point);
                Assert.Equal(all, Collider.AtPoint(point, near));
                (compared, found) = (compared + 1, found + all.Count);
            }
            // A gathering of all 300 would make the comparison above prove nothing, as would
            // points that hit too little.
            Assert.True(near.Count < 300);
        }
        Assert.True(found > compared / 2, $"{found} hits in {compared} points");
    }

    [Fact]
    public void ActivationsAreCounted()
    {
        // The counter is static, so its growth is compared: one for the adding, one for the
        // deactivation.
        var before = Collider.Changes;
        var box = new Node("box", null).Add<BoxCollider>();
        box.Node.Active = false;
        Assert.Equal(before + 2, Collider.Changes);
    }
}
