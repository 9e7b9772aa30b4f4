/*
 * Queues vibration requests and plays them in order, with a pause after each whose length depends
 * on its kind. The public methods only add to the queue; VibrationsDequeue plays one and sets a
 * timeout to call itself again. Until Init has handed over the user data, vibrationEnabled is
 * false and requests are dropped.
 */
namespace Furrowdale.App;

/// <summary>Plays vibrations one after another, so that quick actions do not blur into one buzz.</summary>
public class VibrationController : Singleton<VibrationController>
{
    private static readonly Dictionary<Vibration, int> VibrationsTimeouts = new()
    {
        [Vibration.Standard] = 1100,
        [Vibration.Pop] = 60,
        [Vibration.Peek] = 110,
        [Vibration.Nope] = 160,
    };

    private readonly System.Collections.Generic.Queue<Vibration> vibrationsQueue = [];
    private UserData? userData;
    private bool vibrationsQueueInProcessing;

    public bool vibrationEnabled => userData?.userPreferences.vibrationEnabled ?? false;

    public void Init(UserData userData) => this.userData = userData;

    public void Vibrate() => VibrationsEnqueue(Vibration.Standard);

    public void VibratePop() => VibrationsEnqueue(Vibration.Pop);

    public void VibratePeek() => VibrationsEnqueue(Vibration.Peek);

    public void VibrateNope() => VibrationsEnqueue(Vibration.Nope);

    private void VibrationsEnqueue(Vibration vibration)
    {
        if (!vibrationEnabled)
            return;
        vibrationsQueue.Enqueue(vibration);
        if (!vibrationsQueueInProcessing)
            VibrationsDequeue();
    }

    private void VibrationsDequeue()
    {
        // The flag stays true until a timeout finds the queue empty, so a request made during the
        // last pause waits for it instead of playing at once.
        vibrationsQueueInProcessing = vibrationsQueue.TryDequeue(out var vibration);
        if (!vibrationsQueueInProcessing)
            return;
        Platform.Vibrator.Vibrate(vibration);
        Ticker.SetTimeout(VibrationsDequeue, VibrationsTimeouts[vibration]);
    }
}
