using static Furrowdale.App.PreloaderPhases;

namespace Furrowdale.App;

/// <summary>
/// The loading screen's text and progress. Progress is approximate: each request moves it one phase on, and a long
/// phase is followed by a made-up step so that the screen never looks frozen.
/// </summary>
public class PreloaderModel
{
    public const int CHANGE_PHASE_TIMEOUT = 10_000;

    private const int MAX_FAKE_STATES = 2;
    private const int NEARLY_DONE = 90;

    public readonly Signal<int> showPreloaderSignal = new();
    public readonly Signal hidePreloaderSignal = new();
    public readonly Signal hideProgressSignal = new();
    public readonly Signal<float> changePreloadProgress = new();

    /// <summary>Carries the text, and whether it tells of an error.</summary>
    public readonly Signal<string, bool> changeTextSignal = new();

    private IPreloaderPhase? currentState;
    private uint timeout;
    private int fakeStatesCount;
    private float progress;

    public PreloaderModel(string language) => PreloaderTranslator.Init(language);

    public bool visible { get; private set; }

    public void Show(int locationId)
    {
        visible = true;
        showPreloaderSignal.Invoke(locationId);
    }

    public void Hide()
    {
        visible = false;
        hidePreloaderSignal.Invoke();
    }

    public void HideProgress() => hideProgressSignal.Invoke();

    public float GetProgress() => progress;

    public void SetProgress(float percentage)
    {
        progress = Math.Clamp(MathF.Round(percentage), 0, 100);
        changePreloadProgress.Invoke(progress);
    }

    public void SetState(IPreloaderPhase? phase, string? message = null, bool isError = false)
    {
        currentState = phase ?? currentState;
        Ticker.ClearTimeout(timeout);
        var text = string.IsNullOrEmpty(phase?.alias) ? "" : PreloaderTranslator.Translate(phase.alias);
        SetProgress(phase?.percentage ?? 0);
        changeTextSignal.Invoke(string.IsNullOrEmpty(message) ? text : $"{text} {message}", isError);
    }

    /// <summary>Goes one phase on, whichever is named. Near the end it waits for the last one by name.</summary>
    public void MoveToNextState(IPreloaderPhase phase)
    {
        // A visit or a change of location stands outside the list, and must not send the bar back to its start.
        var offList = currentState != null && !PRELOADER_ACTIVE_PHASES.Contains(currentState);
        var nearlyDone = currentState?.percentage >= NEARLY_DONE;
        if (PRELOADER_INITIALIZING.Equals(phase) && (offList || nearlyDone))
            StepTo(phase);
        else if (!nearlyDone)
            StepTo(GetNextState());
    }

    private IPreloaderPhase GetNextState() =>
        PRELOADER_ACTIVE_PHASES[currentState == null ? 0 : PRELOADER_ACTIVE_PHASES.IndexOf(currentState) + 1];

    private void StepTo(IPreloaderPhase phase)
    {
        SetState(phase);
        if (phase.percentage < NEARLY_DONE)
            timeout = Ticker.SetTimeout(ForceStateChange, CHANGE_PHASE_TIMEOUT);
    }

    private void ForceStateChange()
    {
        if (fakeStatesCount >= MAX_FAKE_STATES)
            return;
        fakeStatesCount++;
        StepTo(GetNextState());
    }
}
