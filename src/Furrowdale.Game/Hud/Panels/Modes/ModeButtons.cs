namespace Furrowdale.Hud;

/// <summary>A button that stands for a cursor mode.</summary>
public interface ICursorModeButton
{
    AbstractCursorMode? mode { get; }

    void Init(AbstractCursorMode? mode);
}

/// <summary>A button of a mode's panel. It can look grey and still be pressed.</summary>
public class ModeButton : BaseButton, ICursorModeButton
{
    public AbstractCursorMode? mode { get; private set; }
    public bool isGrey => canvasGroup.Grey > 0;

    public void Init(AbstractCursorMode? mode)
    {
        this.mode = mode;
        SetStateUp();
    }

    /// <summary>Despite the name, true means in colour.</summary>
    public void SetGrayFilter(bool state) => canvasGroup.Grey = state ? 0 : 1;

    public override void EnabledParams() => SetGrayFilter(true);

    public override void DisabledParams() => SetGrayFilter(false);
}

/// <summary>A round button labelled with its mode's name.</summary>
public class CircleModeButton : LittleCircleButton, ICursorModeButton
{
    public AbstractCursorMode? mode { get; private set; }

    public void Init(AbstractCursorMode? mode)
    {
        this.mode = mode;
        Init(mode?.getButtonName ?? "");
        SetStateUp();
    }
}
