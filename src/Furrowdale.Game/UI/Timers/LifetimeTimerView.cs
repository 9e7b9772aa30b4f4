namespace Furrowdale.UI;

/// <summary>The time that something temporary has left. It follows the timer while on the stage.</summary>
public class LifetimeTimerView : UIComponent
{
    public TextBox timerTF = null!;

    protected BaseTimer? timer;

    // The timer whose ticks are heard.
    BaseTimer? followed;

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
        timer = value;
        Follow();
    }

    /// <summary>Stops following the timer's ticks, and keeps the timer: <see cref="SetTimer"/> follows it again.</summary>
    protected void StopFollowing() => StopListeningTo(ref followed);

    public virtual void Clear()
    {
        ListenTo(ref followed, null, ListenToTicks);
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

    private void Follow()
    {
        ListenTo(ref followed, timer, ListenToTicks);
        UpdateTimerText();
    }

    private void ListenToTicks(BaseTimer shown) => Listen(shown.tickSignal, UpdateTimerText);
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
