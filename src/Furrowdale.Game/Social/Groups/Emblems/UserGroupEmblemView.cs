namespace Furrowdale.Social.Groups;

/// <summary>
/// A group's emblem in the interface: its background, then its symbol in the emblem's colour with the outline in the
/// other. It follows the emblem it is given, so an emblem being edited redraws as it changes; hidden, it lets go of the
/// emblem, and shown again it follows it anew, drawing what changed meanwhile.
/// </summary>
public class UserGroupEmblemView : BaseButton
{
    public const float DEFAULT_SIZE = 160;

    UiImage emblemBg = null!;
    UiImage emblemSymbol = null!;
    UiImage emblemSymbolStroke = null!;
    int backgroundDraws;
    int symbolDraws;

    // Whether the emblem is followed: from when it is given until it is cleared, the view's absences aside.
    bool following;

    public EmblemModel? emblemModel { get; private set; }

    /// <summary>What a long press on the emblem tells, such as the group's name; none tells nothing.</summary>
    public string? hintText { get; private set; }

    public void SetHint(string? text) => hintText = text;

    public string? GetHint() => hintText;

    [Template(GroupHandler.EMBLEM_VIEW_TEMPLATE)]
    Node Build() =>
        Ui.Box(
                Ui.Image(out emblemBg).Stretch(),
                Ui.Image(out emblemSymbol).Stretch(),
                Ui.Image(out emblemSymbolStroke).Stretch()
            )
            .Sized(DEFAULT_SIZE)
            .Hittable()
            .With(button);

    /// <summary>A square of that side.</summary>
    public void Init(float size) => (Node as UiNode)?.Sized(size);

    /// <summary>Follows this emblem in place of the last; none shows nothing.</summary>
    public void SetEmblemModel(EmblemModel? emblem)
    {
        Clear();
        emblemModel = emblem;
        if (emblem == null)
        {
            (emblemBg.Sprite, emblemSymbol.Sprite, emblemSymbolStroke.Sprite) = (null, null, null);
            return;
        }
        following = true;
        Follow(emblem);
        DrawEmblem();
    }

    // The emblem that it listens to, while it follows one.
    EmblemModel? followed;

    void Follow(EmblemModel emblem) => ListenTo(ref followed, emblem, shown =>
        {
            Listen(shown.changeColorSignal, ColorizeSymbol);
            Listen(shown.changeSymbolSignal, RedrawSymbol);
            Listen(shown.changeBackgroundSignal, RedrawBackground);
        });

    public void DrawEmblem()
    {
        _ = DrawEmblemBackground();
        _ = DrawEmblemSymbol();
    }

    /// <summary>The symbol in the emblem's colour and its outline in the stroke colour.</summary>
    public void ColorizeSymbol()
    {
        if (emblemModel?.colorData is not { } colors)
            return;
        emblemSymbol.Color = colors.color;
        emblemSymbolStroke.Color = colors.strokeColor;
    }

    /// <summary>Stops following the emblem.</summary>
    public void Clear()
    {
        following = false;
        StopListeningTo(ref followed);
    }

    public async Task DrawEmblemBackground()
    {
        var draw = ++backgroundDraws;
        if (emblemModel?.backgroundData is not { } part)
            return;
        var picture = await part.GetUIBitmap();
        if (draw == backgroundDraws && !Node.IsDestroyed)
            emblemBg.Sprite = picture;
    }

    public async Task DrawEmblemSymbol()
    {
        var draw = ++symbolDraws;
        if (emblemModel?.symbolData is not { } part)
            return;
        var (symbol, stroke) = (part.GetUIBitmap(), part.GetUIBitmapStroke());
        var (symbolPicture, strokePicture) = (await symbol, await stroke);
        if (draw != symbolDraws || Node.IsDestroyed)
            return;
        (emblemSymbol.Sprite, emblemSymbolStroke.Sprite) = (symbolPicture, strokePicture);
        ColorizeSymbol();
    }

    void RedrawSymbol() => _ = DrawEmblemSymbol();

    void RedrawBackground() => _ = DrawEmblemBackground();

    protected override void AfterAddedToStage()
    {
        // Back from a hidden place, as the HUD's chat button once the HUD shows again.
        if (!following || emblemModel is not { } emblem || emblem.changeColorSignal.Has(ColorizeSymbol))
            return;
        Follow(emblem);
        DrawEmblem();
    }
}
