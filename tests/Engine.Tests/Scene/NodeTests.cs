/*
 * Checks the life of nodes and components in a headless host: the order of their hooks,
 * destruction, reparenting, look-ups, unloading and templates. Probe components write each hook
 * they receive to a log shared by the test, and AssertLog compares that log with the expected
 * lines and empties it. Trees are mostly built outside the scene first, so that a test can choose
 * the moment at which their hooks begin.
 */
namespace Furrowdale.Engine.Tests;

public sealed class NodeTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void AWiredTreeIsCreatedWholeBeforeAnyOfItIsActivated()
    {
        var hidden = Probed("hidden");
        hidden.Active = false;
        var root = Probed("root").With(hidden, Probed("shown"));
        AssertLog();

        // A null parent puts the tree into the scene at its top. All three nodes are created, the
        // hidden one too, before the active ones go on, parents before children.
        root.SetParent(null);
        AssertLog("root created", "hidden created", "shown created", "root on", "shown on");
        host.Step(2);
        AssertLog("root first", "shown first", "root update", "shown update", "root update", "shown update");

        root.Active = false;
        // Under an inactive root this logs nothing; the node goes on only when the root does, two
        // lines below.
        hidden.Active = true;
        host.Step();
        AssertLog("root off", "shown off");
        root.Active = true;
        AssertLog("root on", "hidden on", "shown on");
    }

    [Fact]
    public void DestroyingDeactivatesFirstAndShowsAtOnce()
    {
        var parent = new Node("parent", null);
        var child = Probed("child");
        var node = parent.AddChild(Probed("node").With(child));
        var lifetime = child.Get<Probe>()!.Lifetime;
        log.Clear();

        // The second Destroy and the switch back on must add nothing to the log, which holds each
        // hook once.
        node.Destroy();
        node.Destroy();
        node.Active = true;
        host.Step();

        AssertLog("node off", "child off", "node destroyed", "child destroyed");
        Assert.True(child.IsDestroyed && lifetime.IsCancellationRequested);
        Assert.Equal(0, parent.ChildCount);
        // A node added to a destroyed parent is destroyed with it instead of being left loose.
        Assert.True(node.AddChild(new Node("late")).IsDestroyed);
    }

    [Fact]
    public void AHookMayChangeTheTreeOrThrow()
    {
        var (first, second, third) = (Probed("first"), Probed("second"), Probed("third"));
        first.Get<Probe>()!.WhenActivated = () =>
        {
            second.Destroy();
            first.Active = false;
            throw new InvalidOperationException("broken");
        };

        new Node().With(first, second, third).SetParent(null);

        // The first three entries are the created hooks. The second node is destroyed before its
        // turn to go on, so it logs neither on nor off, and the exception reaches the host's
        // errors without keeping the third from its turn.
        Assert.Equal(["first on", "second destroyed", "first off", "third on"], log.Skip(3));
        Assert.Contains("broken", Assert.Single(host.Errors));
    }

    [Fact]
    public void SwitchingAComponentOffAndOnDoesNotDoubleItsUpdates()
    {
        var probe = Stage.Root.AddChild(Probed("node")).Get<Probe>()!;
        host.Step();
        probe.Enabled = false;
        probe.Enabled = true;
        log.Clear();
        host.Step();
        AssertLog("node update");
    }

    [Theory]
    [InlineData(false, 100, 20)]
    [InlineData(true, 10, 0)]
    public void ReparentingKeepsTheLocalOrTheWorldPosition(bool keepWorld, float x, float y)
    {
        // Keeping the local position, the child's (10, 0) is doubled to (20, 0), turned by 90
        // degrees to (0, 20) and moved by 100 to (100, 20). Keeping the world position, it stays
        // at (10, 0).
        var parent = new Node("parent", null)
        {
            X = 100,
            Rotation = 90,
            Scale = new(2),
        };
        var node = new Node("node", null) { X = 10 };
        var child = new Node("child", node);
        Assert.Equal(10, child.WorldPosition.X);

        node.SetParent(parent, keepWorld);

        Assert.InRange(Vector2.Distance(new(x, y), child.WorldPosition), 0, 0.001);
        // The child is by now a descendant of the parent, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void LookUpsAreDepthFirstAndSkipInactiveNodesUnlessAsked()
    {
        var hidden = Probed("hidden");
        hidden.Active = false;
        var root = new Node().With(hidden, new Node().With(Probed("deep")), Probed("shallow"));

        // "deep" lies a level lower but under an earlier sibling, so it comes before "shallow".
        Assert.Equal(["deep", "shallow"], root.GetAllInChildren<Probe>().Select(probe => probe.Node.Name));
        Assert.Same(hidden, root.GetInChildren<Probe>(includeInactive: true)!.Node);
    }

    [Fact]
    public void UnloadingSparesOnlyPersistentNodes()
    {
        var (passing, lasting) = (new Node("passing", null), new Node("lasting", Stage.Persistent));
        Stage.Unload();
        Assert.Equal((true, false), (passing.IsDestroyed, lasting.IsDestroyed));
        // Resetting the statics ends even what unloading spares.
        Statics.Reset();
        Assert.True(lasting.IsDestroyed);
    }

    [Fact]
    public void TemplatesAreFoundByPathAndWiredBeforeTheirHooksRun()
    {
        var well = Templates.Create<Well>("Tests/Well");

        Assert.Equal("Well", well.Node.Name);
        Assert.Equal("Well/Bucket", well.BucketPathWhenCreated);
        Assert.True(well.IsActive);
        // The look-up ignores case, and Build, unlike Create, leaves the node outside the scene.
        Assert.False(Templates.Build("tests/bucket").IsInScene);
        Assert.Throws<KeyNotFoundException>(() => Templates.Build("Tests/Missing"));
    }

    /// <summary>
    /// Without a parent argument the node stays outside the scene, so no hook runs until it is
    /// added to something there.
    /// </summary>
    Node Probed(string name) => new Node(name).Add(new Probe(log)).Node;

    void AssertLog(params string[] expected)
    {
        Assert.Equal(expected, log);
        // Emptied so that the next call sees only what was logged since this one.
        log.Clear();
    }

    sealed class Probe(List<string> log) : Component
    {
        public Action? WhenActivated { get; set; }

        protected override void OnCreated() => log.Add($"{Node.Name} created");

        protected override void OnActivated()
        {
            log.Add($"{Node.Name} on");
            WhenActivated?.Invoke();
        }

        protected override void OnFirstFrame() => log.Add($"{Node.Name} first");

        protected internal override void OnUpdate() => log.Add($"{Node.Name} update");

        protected override void OnDeactivated() => log.Add($"{Node.Name} off");

        protected override void OnDestroyed() => log.Add($"{Node.Name} destroyed");
    }

    sealed class Well : Component
    {
        Node bucket = null!;

        public string? BucketPathWhenCreated { get; private set; }

        /// <summary>
        /// Reads the field that Build sets, so it would fail on null if the hook ran before the
        /// template was wired.
        /// </summary>
        protected override void OnCreated() => BucketPathWhenCreated = bucket.Path;

        [Template("Tests/Well")]
        Node Build() => new Node().With(bucket = Templates.Create("Tests/Bucket"));

        [Template("Tests/Bucket")]
        static Node Bucket() => new();
    }
}
