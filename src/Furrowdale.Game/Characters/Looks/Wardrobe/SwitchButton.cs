namespace Furrowdale.Characters.Looks;

/// <summary>A switch between two values, such as the two genders, with a badge on each side. A tap moves the knob.</summary>
public class SwitchButton : InteractiveUIComponent
{
    const float STEP = 143.6f;

    // The knob's left edge at rest, so that it stands centred under the name it marks.
    const float INSET = 5;
    const float MOVE_TIME = 0.2f;

    public readonly Signal<string> changeStateSignal = new();

    public UiNode button = null!;
    public TextBox maleTextField = null!;
    public TextBox femaleTextField = null!;
    public NotificationCircle maleNotification = null!;
    public NotificationCircle femaleNotification = null!;

    bool moving;

    public List<string> values { get; private set; } = [];
    public string? state { get; private set; }
    public string? currentValue => state;

    public void Init(string male, string female)
    {
        Init();
        values = [male, female];
        maleTextField.text = Translator.Translate($"ui_category_{male}");
        femaleTextField.text = Translator.Translate($"ui_category_{female}");
        maleNotification.Init();
        femaleNotification.Init();
    }

    public void SetCurrentValue(string? value)
    {
        var index = value == null ? -1 : values.IndexOf(value);
        if (index < 0)
        {
            Logger.LogError($"Gender `{value}` is not supported.");
            return;
        }
        SetButtonPositionByValueIndex(index, withTween: false);
        state = value;
    }

    public void SetNotificationNumber(int maleNum, int femaleNum)
    {
        maleNotification.SetNotificationNumber(maleNum);
        femaleNotification.SetNotificationNumber(femaleNum);
    }

    protected override void OnMouseClickHandler()
    {
        if (moving)
            return;
        moving = true;
        base.OnMouseClickHandler();
        var next = state == null ? 0 : values.IndexOf(state) + 1;
        if (next <= 0 || next >= values.Count)
            next = 0;
        SetButtonPositionByValueIndex(next, withTween: true);
        state = values[next];
        changeStateSignal.Invoke(state);
    }

    void SetButtonPositionByValueIndex(int index, bool withTween)
    {
        var x = INSET + index * STEP;
        if (!withTween)
        {
            button.AnchoredPosition = button.AnchoredPosition with { X = x };
            moving = false;
            return;
        }
        button.TweenAnchoredX(x, MOVE_TIME).WithTarget(button).OnComplete(() => moving = false);
    }

    // A name as long as "Männlich" stands on the knob whole, with room to its rims. The badges stand at the switch's
    // ends, where the tails of a long title's ribbon ("KLEIDERSCHRANK") do not reach down.
    static readonly TextFormat LABEL = TextStyles.Heading with { textSize = 26 };

    public static UiNode Build(out SwitchButton view)
    {
        view = new();
        var knob = Ui.Shape(Shapes.Glossy(Palette.Gold, 28)).Sized(STEP + 6, 64).Pin(Place.Left, INSET).NoHits();
        return Ui.Shape(
                Shapes.Panel with
                {
                    Radius = 34,
                },
                knob.Ref(out view.button),
                Kit.Row(
                        0,
                        Kit.Line(out view.maleTextField, LABEL).Sized(STEP, 64),
                        Kit.Line(out view.femaleTextField, LABEL).Sized(STEP, 64)
                    )
                    .Pin(Place.Left, 8)
                    .NoHits(),
                Kit.Counter(out view.maleNotification, Place.Left, inset: -12),
                Kit.Counter(out view.femaleNotification, Place.Right, inset: -12)
            )
            .Sized(2 * STEP + 20, 72)
            .Hittable()
            .Named("Gender switch")
            .With(view);
    }
}
