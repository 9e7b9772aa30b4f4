/*
 * Adds a label and a passing notice to a text input. One routine at most is kept for hiding the
 * notice, and it is stopped when the field leaves the stage.
 */
namespace Furrowdale.Social.Groups;

/// <summary>A field of the group form, with its label and a line that tells what is wrong, for three seconds.</summary>
public class UserGroupEditInput : TextInput
{
    public TextBox notificationTF = null!;
    public TextBox labelTF = null!;
    Routine? notificationClearTimeout;

    public void SetLabel(string label) => labelTF.text = label;

    public void SetNotificationText(string value)
    {
        notificationTF.text = value;
        notificationTF.visible = true;
        // Restarts the three seconds. Without this, a notice set two seconds after another would
        // vanish after one second, hidden by the first one's routine.
        notificationClearTimeout?.Stop();
        notificationClearTimeout = Ticker.Instance.StartRoutine(ClearLater());
    }

    System.Collections.IEnumerator ClearLater()
    {
        yield return Wait.Seconds(3);
        notificationClearTimeout = null;
        if (!IsDestroyed)
            notificationTF.visible = false;
    }

    public void SetLimitedPattern() => patterns = [DEFAULT_PATTERN];

    protected override void AfterRemovedFromStage()
    {
        notificationClearTimeout?.Stop();
        notificationClearTimeout = null;
        base.AfterRemovedFromStage();
    }
}
