namespace Furrowdale.Core;

/// <summary>A component of which the scene has one: the first wins, and it is made on first use if there is none.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? m_instance;

    // Every one made and not yet destroyed, so that finding the live one walks no scene: in a large village the walk
    // over its tens of thousands of nodes held up the first window that asked for a singleton by some 2 ms.
    private static readonly List<T> made = [];

#pragma warning disable IDE1006 // as the game's design names it
    public static T Instance
#pragma warning restore IDE1006
    {
        get
        {
            // One that was asked for while its scene was being torn down never came to life.
            if (m_instance is not { IsDestroyed: false, Node: { IsInScene: true, IsDestroyed: false } })
            {
                m_instance = null;
                m_instance = Live() ?? new Node(typeof(T).Name, Stage.Root).Add<T>();
            }
            return m_instance;
        }
    }

    // The first one made that the scene shows, as a search of the scene would find it; those gone drop out.
    private static T? Live()
    {
        made.RemoveAll(each => each.IsDestroyed || each.Node.IsDestroyed);
        return made.Find(each => each.Node.IsActiveInScene);
    }

    /// <summary>Keeps the instance through reloads of the scene.</summary>
    public bool dontDestroy { get; init; }

    protected override void OnCreated()
    {
        made.Add((T)this);
        if (m_instance is { IsDestroyed: false, Node.IsInScene: true } && m_instance != this)
        {
            Node.Destroy();
            return;
        }

        m_instance = (T)this;
        if (dontDestroy)
            Node.SetParent(Stage.Persistent);
    }

    protected override void OnDestroyed()
    {
        made.Remove((T)this);
        if (m_instance == this)
            m_instance = null;
    }
}
