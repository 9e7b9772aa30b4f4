namespace Furrowdale.Core;

/// <summary>A component of which the scene has one: the first wins, and it is made on first use if there is none.</summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static T? m_instance;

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
                m_instance = Stage.Find<T>() ?? new Node(typeof(T).Name, Stage.Root).Add<T>();
            }
            return m_instance;
        }
    }

    /// <summary>Keeps the instance through reloads of the scene.</summary>
    public bool dontDestroy { get; init; }

    protected override void OnCreated()
    {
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
        if (m_instance == this)
            m_instance = null;
    }
}
