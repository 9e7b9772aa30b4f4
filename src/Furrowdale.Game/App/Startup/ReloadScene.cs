namespace Furrowdale.App;

/// <summary>Starts the client over by building its scene anew. Statics survive; bundles go with their load manager.</summary>
public class ReloadScene : Singleton<ReloadScene>
{
    /// <summary>Takes effect once the caller has returned, and only once however often it is asked for.</summary>
    public void DestroyAllDontDestroyOnLoadObjects() => MainThread.Post(Reload);

    private void Reload()
    {
        if (IsDestroyed)
            return;
        Stage.Unload();
        RootCanvas.LoadScene();
    }
}
