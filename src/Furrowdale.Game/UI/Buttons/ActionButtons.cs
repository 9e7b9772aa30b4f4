namespace Furrowdale.UI;

/// <summary>The usual button of a window; it shows its label again whenever it is enabled or disabled.</summary>
public class ActionButton : LabelButton
{
    /// <summary>For the owner's own use.</summary>
    public int id;

    public override void EnabledParams() => RestoreLabel();

    public override void DisabledParams() => RestoreLabel();
}

/// <summary>An action button that shows how long its action takes.</summary>
public class ActionButtonGreenWide : ActionButton, ITimedButton
{
    public SimpleTimerView? timerView { get; set; }

    public void SetTime(string value) => timerView?.SetTimerText(value);

    public override void EnabledParams()
    {
        base.EnabledParams();
        timerView?.EnabledParams();
    }

    public override void DisabledParams()
    {
        base.DisabledParams();
        timerView?.DisabledParams();
    }
}

/// <summary>A button that carries a countdown.</summary>
public interface ITimedButton
{
    SimpleTimerView? timerView { get; set; }
}

/// <summary>An action button whose icon turns grey with it.</summary>
public class ActionButtonWithIcon : ActionButton
{
    private readonly Color _disabledColor = Color.White;
    private Color? _enabledColor;

    public bool iconVisible
    {
        set => iconLoader?.visible = value;
    }

    public override void EnabledParams()
    {
        base.EnabledParams();
        labelTB?.color = _enabledColor ?? labelTB.color;
        SetGrey(0);
    }

    public override void DisabledParams()
    {
        base.DisabledParams();
        labelTB?.color = _disabledColor;
        SetGrey(1);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _enabledColor = labelTB?.color;
    }

    private void SetGrey(float amount)
    {
        iconLoader?.canvasGroup.Grey = amount;
        background?.Grey = amount;
    }
}

// The kit gives each of these its own size.
public class ActionButtonExtraSmall : ActionButton;

public class ActionButtonSmall : ActionButton;

public class ActionButtonMiddle : ActionButton;

public class ActionButtonBig : ActionButton;

public class ActionButtonLarge : ActionButton;

public class ActionGreenLongButton : ActionButtonGreenWide;

public class UseButton : LabelButton;

public class UseButtonBig : UseButton;

public class UseButtonSmall : LabelButton
{
    public override void Init() => Init("");
}

public class UseButtonExtraSmall : UseButtonSmall;

public class AddButton : BaseButton;

public class CancelSearchButton : BaseButton;

public class TinyYellowButton : BaseButton;
