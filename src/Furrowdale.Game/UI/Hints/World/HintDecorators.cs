namespace Furrowdale.UI;

/// <summary>A part of a map hint that can be shown or hidden.</summary>
public class HintDecoratorBase : UiElement, IHint
{
    public virtual bool isShowHint { get; set; }

    /// <summary>The owner's wish. A part with nothing to show stays hidden all the same.</summary>
    public virtual bool visible
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    public virtual bool isVisible => visible;

    public virtual WorldHintView? GetHint() => Node.GetInParents<WorldHintView>();

    public void SetVisible(bool visible) => Node.Active = visible;

    protected void Refresh() => SetVisible(isVisible);
}

/// <summary>A text in a map hint.</summary>
public class TextHintDecorator : HintDecoratorBase
{
    public TextBox labelTB = null!;

    /// <summary>Null changes nothing.</summary>
    public string? text
    {
        set => labelTB.text = value ?? labelTB.text;
    }

    public virtual void Init(IHint? hint = null) => Refresh();
}

/// <summary>A label and a running countdown in a map hint; hidden without a timer.</summary>
public class TextTimerHintDecorator : TextHintDecorator
{
    private BaseTimer? timer;
    private string labelText = "";
    private bool isUSFormat;

    public override bool isVisible => (timer != null || !string.IsNullOrEmpty(labelTB.text)) && visible;

    public void SetLabel(string value, bool withPreposition = false) =>
        labelText = value + (withPreposition ? Translator.Translate("ui_timer_preposition") : "");

    public void SetTimer(BaseTimer? value)
    {
        if (value == null)
        {
            Logger.LogError("[hint] unable to add null timer to hint");
            return;
        }
        timer?.tickSignal.Remove(UpdateText);
        (timer = value).tickSignal.Add(UpdateText);
        UpdateText();
    }

    public void UpdateText()
    {
        if (timer != null)
            SetTimeText(isUSFormat ? timer.GetTimeUSFormat() : timer.GetTimeActiveFormat());
    }

    public void SetTimeText(string time)
    {
        text = $"{labelText} {time}";
        Refresh();
    }

    public void SetActiveTimeFormat() => isUSFormat = false;

    public void SetUSTimeFormat() => isUSFormat = true;

    protected override void OnCreated() => Refresh();

    protected override void OnDestroyed() => timer?.tickSignal.Remove(UpdateText);
}

/// <summary>What will be ready and when, in a map hint; hidden without a timer.</summary>
public class TimerHintDecorator : HintDecoratorBase
{
    public ResourceHintItem resourceContainer = null!;

    private BaseTimer? timer;

    public override bool isVisible => timer != null && visible;

    public string timerPrepositionText
    {
        // The text leads with its own blank, for labels that it follows directly; here the resource's blank comes first.
        get => field ??= Translator.Translate("ui_timer_preposition").TrimStart() + " ";
        set;
    }

    public bool HasTime() => timer is { running: true };

    public void SetTimer(BaseTimer? value)
    {
        timer = value;
        Refresh();
    }

    public void SetStaticTimerText(string? resource, int sum, string? prefix, string? iconUrl, string timerText)
    {
        resourceContainer.SetTimerProperties(
            TextUtils.GetTextWithSpace(prefix) + sum,
            TextUtils.GetTextWithSpace(resource) + timerPrepositionText + timerText,
            iconUrl
        );
        Refresh();
    }

    protected override void OnCreated() => Refresh();
}

/// <summary>An amount of a resource in a map hint.</summary>
public class ResultHintDecorator : HintDecoratorBase
{
    public ResourceHintItem resourceHint = null!;

    public void SetProgressProperties(
        string numerator,
        string denominator,
        string? label,
        string? description,
        string? iconUrl
    ) => resourceHint.SetProgressProperties(numerator, denominator, label, description, iconUrl);

    public void SetResultProperties(string value, string? label, string? description, string? iconUrl) =>
        resourceHint.SetResultProperties(value, label, description, iconUrl);
}

/// <summary>Small portraits in a map hint.</summary>
public class IconListHintDecorator : HintDecoratorBase
{
    public PortraitIconLoader plans = null!;

    public void SetPlansData(IEnumerable<IRenderableIcon> data)
    {
        plans.data = [.. data];
        plans.RenderItems();
    }

    public void SetDescriptionText(string? value) => plans.SetDescriptionText(value);
}

/// <summary>A title and a countdown, handled as one hint.</summary>
public class TimerHint(HintTitle titleField, TextTimerHintDecorator timerField) : IHint
{
    public bool isShowHint { get; set; }

    public WorldHintView? GetHint() => timerField.GetHint();

    public void SetLabel(string value) => timerField.SetLabel(value);

    public void SetTimer(BaseTimer? timer) => timerField.SetTimer(timer);

    public void UpdateTitleText(string name) => titleField.UpdateTitleText(name);
}
