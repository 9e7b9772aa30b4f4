namespace Furrowdale.UI;

/// <summary>Green goes ahead, blue spends the premium currency, red destroys or declines; the rest are side choices.</summary>
public enum ButtonStyle
{
    Green,
    Blue,
    Red,
    Yellow,
    Orange,
    Wood,
}

/// <summary>The value is the height. <c>Auto</c> goes by the button's class.</summary>
public enum ButtonSize
{
    Auto = 0,
    Tiny = 52,
    Small = 68,
    Medium = 88,
    Large = 108,
}

public static partial class Kit
{
    /// <summary>A button that grows with its label; size it, and the label shrinks instead. Its icon shows once set.</summary>
    public static UiNode Button<T>(
        out T button,
        ButtonStyle style = ButtonStyle.Green,
        string? alias = null,
        ButtonSize size = ButtonSize.Auto
    )
        where T : LabelButton, new()
    {
        button = new();
        var height = (float)(size == ButtonSize.Auto ? SizeOf(button) : size);
        var label = Text(out var text, TextStyles.Outlined(MathF.Round(9 + height * 0.31f), Palette.WoodDark));
        var node = Row(height * 0.08f, label, Picture(out button.iconLoader, height * 0.58f).Hidden())
            .Padded(new(height * 0.3f, 0, height * 0.3f, 6))
            .Sized(0, height)
            .With(new LeastWidth(height * 2.6f));
        (button.labelTB = text).textField.MaxWidth = height * 5;
        Face(node, button, ColorBlock.Of(ColorOf(style)), height * 0.27f);
        if (button is PremiumButtonWide wide)
            node.Holding(Plate(Line(out wide.timerTF, TextStyles.Light)).OnCorner(Place.Top, -14));
        if (button is ITimedButton timed)
        {
            node.Holding(Timer(out SimpleTimerView timer, 40).OnCorner(Place.Top, -12));
            timed.timerView = timer;
        }
        if (alias != null)
            button.SetLabel(Translator.Translate(alias));
        return node;
    }

    /// <summary>
    /// A button that a card holds at its own width: half the usual room at the sides, so that a longer label, as
    /// German ones are, keeps its full size.
    /// </summary>
    public static UiNode Snug(this UiNode button)
    {
        var padding = button.Get<LayoutGroup>()!.Padding;
        return button.Padded(padding with { Left = padding.Left / 2, Right = padding.Right / 2 });
    }

    /// <summary>A blue button for a price in the premium currency.</summary>
    public static UiNode PriceButton<T>(out T button, ButtonSize size = ButtonSize.Auto)
        where T : PremiumButtonExtraSmall, new() => Button(out button, ButtonStyle.Blue, size: size);

    /// <summary>A round button with one of the <see cref="Glyphs"/>.</summary>
    public static UiNode RoundButton<T>(
        out T button,
        string glyph,
        ButtonStyle style = ButtonStyle.Green,
        float size = 72
    )
        where T : BaseButton, new() =>
        Face(
            Ui.Box(Glyph(glyph, size * 0.46f).At(0, 2)).Sized(size),
            button = new(),
            ColorBlock.Of(ColorOf(style)),
            ShapeStyle.Round
        );

    /// <summary>A square button with a picture: the built-in sprite of that name, or whatever is set later.</summary>
    public static UiNode IconButton<T>(
        out T button,
        string? sprite = null,
        ButtonStyle style = ButtonStyle.Wood,
        float size = 96
    )
        where T : BaseButton, new()
    {
        button = new();
        var node = Ui.Box(Picture(out button.iconLoader, size * 0.72f).At(0, 2)).Sized(size);
        if (sprite != null)
            button.SetIcon(UIAssets.GetFrame(sprite));
        return Face(node, button, ColorBlock.Of(ColorOf(style)), size * 0.26f);
    }

    /// <summary>The tab of a category that is known by its icon.</summary>
    public static UiNode IconTab()
    {
        var node = IconButton(out TexturedCategoryButton tab);
        tab.button.colors = tab.button.colors with { selected = Palette.Gold };
        return node;
    }

    /// <summary>One of a row of choices. It is lit while down: <c>SetStateDown</c>, <c>SetStateUp</c>.</summary>
    public static UiNode Tab<T>(out T button, string? alias = null)
        where T : LabelButton, new()
    {
        var node = Button(out button, ButtonStyle.Wood, alias, ButtonSize.Small);
        button.button.colors = button.button.colors with { selected = Palette.Gold };
        return node;
    }

    /// <summary>Makes a button of anything, such as a card or a picture, and leaves its look alone.</summary>
    public static UiNode AsButton<T>(this UiNode node, out T button)
        where T : BaseButton, new()
    {
        button = new() { background = node.Get<UiGraphic>() };
        return node.Hittable().With(button.button).With(button);
    }

    /// <summary>Makes a node the given button, with a glossy face that follows its state.</summary>
    public static UiNode Face(UiNode node, BaseButton button, ColorBlock colors, float radius)
    {
        var face = node.Add(new UiShape());
        (button.background, button.shiny, button.button.colors) = (face, node.Add(new UiShine()), colors);
        button.button.paint = color =>
        {
            face.Style = Shapes.Glossy(color, radius, button.button.IsPressed ? 1 : 5);
            if (button is LabelButton { labelTB.textField: { Effect: { } effect } label })
                label.Effect = effect with { Outline = color.Darker(0.55f), Shadow = color.Darker(0.55f) };
        };
        if (button is IBadgeOwner owner)
        {
            node.Holding(Counter(out var badge));
            owner.notificationView = badge;
        }
        if (button is BaseCategoryButton)
            button.button.colors = colors with { disabled = Palette.Gold };
        return node.Named(button.GetType().Name).With(button.button).With(button);
    }

    public static Color ColorOf(ButtonStyle style) =>
        style switch
        {
            ButtonStyle.Green => Palette.Confirm,
            ButtonStyle.Blue => Palette.Premium,
            ButtonStyle.Red => Palette.Alert,
            ButtonStyle.Yellow => Palette.Gold,
            ButtonStyle.Orange => Palette.Orange,
            _ => Palette.WoodLight,
        };

    private static ButtonSize SizeOf(LabelButton button) =>
        button switch
        {
            ActionButtonLarge or PremiumButtonLarge or PremiumButtonExtraLarge => ButtonSize.Large,
            PremiumButtonBig => ButtonSize.Medium,
            ActionButtonExtraSmall or UseButtonExtraSmall => ButtonSize.Tiny,
            ActionButtonSmall or UseButtonSmall or PremiumButtonExtraSmall => ButtonSize.Small,
            _ => ButtonSize.Medium,
        };

    /// <summary>Keeps a row from looking stubby around a short text, and still lets a narrow place squeeze it.</summary>
    private sealed class LeastWidth(float width) : UiElement, ILayoutSource
    {
        public bool OverridesGivenSize => false;

        public SizeRequest Measure(Axis axis) => axis == Axis.Horizontal ? new(0, width) : SizeRequest.None;
    }
}
