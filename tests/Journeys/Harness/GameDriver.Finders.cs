namespace Furrowdale.Journeys;

// A finder waits for what it looks for, and fails if that does not come. "within" narrows it to one view.
public sealed partial class GameDriver
{
    /// <summary>The button that shows exactly this text. Of several, one that nothing covers.</summary>
    public Node Button(string text, Component? within = null)
    {
        var shown = InLanguage(text);
        return Await($"a button \"{shown}\"", () => ButtonShowing(shown, within));
    }

    Node? ButtonShowing(string shown, Component? within) =>
        Foremost(
            Labels(within)
                .Where(label => label.PlainText == shown)
                .Select(label => (label.Node.GetInParents<IPointerClick>() as Component)?.Node)
                .OfType<Node>()
        );

    /// <summary>
    /// The button outside every window that shows exactly this text, looked for as a player looks who finds a window
    /// over it that the game opened on its own (a level or a pet's level reached, a reward, the day's bonus): such a
    /// window is closed first, and so is one that comes while the button is looked for.
    /// </summary>
    public Node ButtonPastWindows(string text, Component? within = null)
    {
        var shown = InLanguage(text);
        return PastWindows($"a button \"{shown}\"", () => ButtonShowing(shown, within));
    }

    /// <summary>The node of that name outside every window, for buttons without a text: see <see cref="ButtonPastWindows"/>.</summary>
    public Node NamedPastWindows(string name) =>
        PastWindows($"a node \"{name}\"", () => Foremost(Visible(null).Where(node => node.Name == name)));

    /// <summary>
    /// What a step looks for outside every window, found once nothing stands over it: the windows that are open, which
    /// the step did not open, are closed each time the search has not found it for a second.
    /// </summary>
    public T PastWindows<T>(string what, Func<T?> search)
        where T : class
    {
        T? found = null;
        var deadline = Time.GetUtcNow().AddSeconds(PatienceSeconds);
        while (true)
        {
            if (this.OpenWindows() is [_, ..])
                this.CloseWindows();
            if (TryWaitUntil(() => this.OpenWindows() is [] && (found = search()) != null, seconds: 1))
                return found!;
            if (Time.GetUtcNow() >= deadline)
                throw Failure($"Waited {PatienceSeconds} s in vain for {what}, with no window over it.");
        }
    }

    /// <summary>The label whose text contains this one: the way to say that the player sees it.</summary>
    public UiLabel Label(string text, Component? within = null)
    {
        var shown = InLanguage(text);
        return Await($"the text \"{shown}\"", () => Labels(within).FindLast(label => label.PlainText.Contains(shown)));
    }

    /// <summary>The node of that name, for buttons without a text.</summary>
    public Node Named(string name, Component? within = null) =>
        Await($"a node \"{name}\"", () => Foremost(Visible(within?.Node).Where(node => node.Name == name)));

    /// <summary>The first visible view of a type.</summary>
    public T Find<T>(Func<T, bool>? where = null, Component? within = null)
        where T : Component => Await($"a {typeof(T).Name}", () => All<T>(within).FirstOrDefault(where ?? (_ => true)));

    /// <summary>
    /// The villager whose wish has the longest to run, once one has at least <paramref name="seconds"/> left, waiting a
    /// minute at a time for the round that asks for wishes. The steps that follow take the wish for granted: the first
    /// villager of the list may be in the last seconds of hers, and one whose wish ran out under the steps went to work
    /// without being asked.
    /// </summary>
    public CharacterModel WishingVillager(double seconds = 60)
    {
        const int Minutes = 7;
        CharacterModel? Lasting() =>
            User
                .locationHandler.GetWishingCharacters()
                .Where(villager => villager.wishTimer.secondsLeft >= seconds)
                .MaxBy(villager => villager.wishTimer.secondsLeft);
        for (var minute = 0; minute < Minutes && Lasting() == null; minute++)
            Wait(minutes: 1);
        return Lasting() ?? throw Failure($"No villager's wish had {seconds} s left in {Minutes} minutes.");
    }

    /// <summary>The topmost open window of a type, once it has come to rest.</summary>
    public T Window<T>()
        where T : BaseWindow
    {
        var window = Await($"a {typeof(T).Name}", () => All<T>().LastOrDefault());
        TryWaitUntil(() => !Tween.AnyFinitePlaying, seconds: 0.5);
        return window;
    }

    /// <summary>Waits until no view of the type is visible.</summary>
    public void Gone<T>()
        where T : Component => WaitUntil(() => All<T>() is [], what: $"the {typeof(T).Name} to go");

    /// <summary>The visible views of a type at this moment, without waiting.</summary>
    /// <remarks>
    /// Walked in one pass, with no list of the nodes or of each node's views: the finders run between the frames that
    /// the bench times, and their garbage would bring the game's collections forward into its openings.
    /// </remarks>
    public List<T> All<T>(Component? within = null)
        where T : Component
    {
        var found = new List<T>();
        Collect(within?.Node ?? Stage.Root);
        return found;

        void Collect(Node node)
        {
            if (!IsVisible(node))
                return;
            foreach (var component in node.Components)
                if (component is T match)
                    found.Add(match);
            for (var i = 0; i < node.ChildCount; i++)
                Collect(node.Children[i]);
        }
    }

    /// <summary>The visible texts at this moment, without their tags.</summary>
    public List<string> Texts(Component? within = null) => [.. Labels(within).Select(label => label.PlainText)];

    /// <summary>Whether a visible text contains this one at this moment.</summary>
    public bool Sees(string text, Component? within = null) => Texts(within).Exists(shown => shown.Contains(text));

    /// <summary>The base of every finder: plays frames until the search has a result.</summary>
    public T Await<T>(string what, Func<T?> search)
        where T : class
    {
        T? found = null;
        WaitUntil(() => (found = search()) != null, what: what);
        return found!;
    }

    List<UiLabel> Labels(Component? within) =>
        All<UiLabel>(within).FindAll(label => label is { Enabled: true, Text: not "" });

    static Node? Foremost(IEnumerable<Node> nodes) =>
        nodes.OrderByDescending(node => (Target)node is var it && it.IsReachedAt(it.Point())).FirstOrDefault();

    internal static List<Node> Visible(Node? root)
    {
        var found = new List<Node>();
        Collect(root ?? Stage.Root);
        return found;

        void Collect(Node node)
        {
            if (!IsVisible(node))
                return;
            found.Add(node);
            for (var i = 0; i < node.ChildCount; i++)
                Collect(node.Children[i]);
        }
    }

    static bool IsVisible(Node node) =>
        node.IsActiveInScene && node.Get<UiGroup>() is not { Enabled: true, Opacity: 0 };
}
