namespace Furrowdale.UI;

// The loading screen.
public partial class UserInterfaceModel
{
    public PreloaderModel preloadScreenModel { get; }

    /// <summary>
    /// Shows the loading screen, and leaves the world that it covers undrawn until the location that loads has its
    /// pictures in (<see cref="ShowWorld"/>) or the screen goes.
    /// </summary>
    public void ShowPreloader(int locationId)
    {
        FrameLoop.IsWorldHidden = true;
        preloadScreenModel.Show(locationId);
    }

    public void RemovePreloader()
    {
        ShowWorld();
        preloadScreenModel.Hide();
    }

    /// <summary>Draws the world again, under the loading screen too, so that its pictures go to the card as it waits.</summary>
    public void ShowWorld() => FrameLoop.IsWorldHidden = false;

    public void SetNextState(IPreloaderPhase phase) => preloadScreenModel.MoveToNextState(phase);

    public void SetPreloaderText(IPreloaderPhase? phase, string? message = null, bool isError = false) =>
        preloadScreenModel.SetState(phase, message, isError);

    public void SetPreloaderErrorMessage(IPreloaderPhase? phase, string? message = null) =>
        preloadScreenModel.SetState(phase, message, isError: true);

    public void SetPreloaderProgress(int percentage) => preloadScreenModel.SetProgress(percentage);

    public void AddPreloaderProgress(int percentAdded) =>
        preloadScreenModel.SetProgress(preloadScreenModel.GetProgress() + percentAdded);
}
