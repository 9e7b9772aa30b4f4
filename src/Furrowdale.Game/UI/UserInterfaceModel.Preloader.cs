namespace Furrowdale.UI;

// The loading screen.
public partial class UserInterfaceModel
{
    public PreloaderModel preloadScreenModel { get; }

    public void ShowPreloader(int locationId) => preloadScreenModel.Show(locationId);

    public void RemovePreloader() => preloadScreenModel.Hide();

    public void SetNextState(IPreloaderPhase phase) => preloadScreenModel.MoveToNextState(phase);

    public void SetPreloaderText(IPreloaderPhase? phase, string? message = null, bool isError = false) =>
        preloadScreenModel.SetState(phase, message, isError);

    public void SetPreloaderErrorMessage(IPreloaderPhase? phase, string? message = null) =>
        preloadScreenModel.SetState(phase, message, isError: true);

    public void SetPreloaderProgress(int percentage) => preloadScreenModel.SetProgress(percentage);

    public void AddPreloaderProgress(int percentAdded) =>
        preloadScreenModel.SetProgress(preloadScreenModel.GetProgress() + percentAdded);
}
