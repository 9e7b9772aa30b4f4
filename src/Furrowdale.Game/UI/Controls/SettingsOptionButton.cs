namespace Furrowdale.UI;

/// <summary>A small button of the settings and of the HUD's lists. As a switch, its icon marks the option as off.</summary>
public class SettingsOptionButton : NotificationButtonSmall, IExclaiming
{
    public bool isActivated { get; private set; }
    public ExclamationIcon? exclamationIcon { get; set; }

    /// <summary>Makes it a switch.</summary>
    public override void Init()
    {
        SetStateUp();
        onClick.Add(ChangeState);
    }

    public void SetState(bool isState)
    {
        isActivated = isState;
        iconLoader?.visible = !isState;
    }

    public virtual void SetNotificationVisible(bool value) => this.Exclaim(value);

    protected override void OnStateDown() => SetState(!isActivated);
}
