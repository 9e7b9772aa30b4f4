namespace Furrowdale.UI;

/// <summary>The time that something temporary has left. It follows the timer while on the stage.</summary>
public class LifetimeTimerView : UIComponent
{
    public TextBox timerTF = null!;

    protected BaseTimer? timer;

    public void Init(BaseTimer? baseTimer)
    {
        Clear();
        timer = baseTimer;
        Init();
        if (isAddedToStage)
            AfterAddedToStage();
    }

    /// <summary>Null changes nothing.</summary>
    public virtual void SetTimer(BaseTimer? value)
    {
        if (value == null)
            return;
        timer?.tickSignal.Remove(UpdateTimerText);
        timer = value;
        Follow();
    }

    public virtual void Clear()
    {
        timer?.tickSignal.Remove(UpdateTimerText);
        timer = null;
    }

    public void UpdateTimerText()
    {
        if (timer is { running: true })
            SetTimerText(timer.GetTimeUSFormat());
        else
            DrawStaticText();
    }

    public virtual void SetTimerText(string? value) => timerTF.text = value;

    public virtual void DrawStaticText() => SetTimerText(Translator.Translate("ui_event_expired"));

    protected virtual bool EnableTimerUpdate() => timer != null;

    protected override void AfterAddedToStage()
    {
        if (EnableTimerUpdate())
            Follow();
        else
            DrawStaticText();
    }

    protected override void AfterRemovedFromStage() => timer?.tickSignal.Remove(UpdateTimerText);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        timer?.tickSignal.Remove(UpdateTimerText);
    }

    private void Follow()
    {
        timer?.tickSignal.Add(UpdateTimerText);
        UpdateTimerText();
    }
}

public class RibbonBigTimerView : LifetimeTimerView
{
    public void Init(ITemporary? model) => Init(model?.timer);
}

/// <summary>Shows only what its owner writes.</summary>
public class RibbonBigStaticTimerView : LifetimeTimerView
{
    public override void SetTimer(BaseTimer? value) { }

    protected override void AfterAddedToStage() { }
}

/// <summary>The timer of a list item, with a border around the whole item.</summary>
public class ItemEventTimerView : RibbonBigTimerView
{
    public UiNode? backgroundRect;

    public void Init(ITemporary? model, int itemWidth, int itemHeight)
    {
        Init(model);
        DrawItemBorder(itemWidth, itemHeight);
    }

    public void DrawItemBorder(int itemWidth, int itemHeight) => backgroundRect?.SizeDelta = new(itemWidth, itemHeight);
}

// The kit gives each of these its own size.
public class RibbonSmallEventTimerView : RibbonBigTimerView;

public class RibbonSmallLifetimeTimerView : LifetimeTimerView;

public class CardLifetimeTimerView : LifetimeTimerView;
