/*
 * Builds the view once in the target container and wires it to the model's signals, which from
 * then on show it, move its bar, change its text and hide it; the same view is reused by switching
 * its node on and off.
 */
namespace Furrowdale.App;

/// <summary>Makes the loading screen and binds it to its model.</summary>
public class PreloaderViewController
{
    private readonly PreloaderView preloader;

    public PreloaderViewController(Node targetContainer, PreloaderModel preloaderModel)
    {
        preloader = Templates.Create<PreloaderView>(targetContainer);
        preloaderModel.showPreloaderSignal.Add(ShowPreloader);
        preloaderModel.hidePreloaderSignal.Add(RemovePreloader);
        preloaderModel.hideProgressSignal.Add(preloader.HideProgress);
        preloaderModel.changePreloadProgress.Add(preloader.SetPercentage);
        preloaderModel.changeTextSignal.Add(SetText);
    }

    public void ShowPreloader(int locationId)
    {
        preloader.Node.Active = true;
        // The reused view still holds its last value, so a bar left at 100 slides back to 0 rather
        // than jumping there.
        preloader.SetPercentage(0);
    }

    public void RemovePreloader() => preloader.Node.Active = false;

    private void SetText(string text, bool isError) => preloader.SetMessage(text, isError);
}
