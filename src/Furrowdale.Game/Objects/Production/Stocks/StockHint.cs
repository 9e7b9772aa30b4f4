/*
 * Lets the player queue uses of an object from its hint, one at a time or as many as allowed. Both
 * buttons end in OnExtractHandler, which sends a visitor's help through the object model and, in
 * StockHint, the owner's extraction through the stock. Init must supply the model before a button
 * is pressed. StockHint also listens to its stock's signal to roll up the randoms box, and stops
 * listening when destroyed.
 */
namespace Furrowdale.Objects.Production;

/// <summary>A hint with buttons that queue one use or many. As it stands, it serves a visitor's help at any object.</summary>
public class StockSocialHint : CostHint
{
    protected RollUpRandomsBox randomsBox = null!;
    protected ActionButtonMiddle singleExtractButton = null!;
    ActionButtonMiddle multipleExtractButton = null!;
    protected ImageLoader guaranteedIcon = null!;
    int _maxExtractCount;
    ObjectModel model = null!;

    public void Init(ObjectModel model)
    {
        Init(model.GetName());
        this.model = model;
    }

    public void SetGuaranteedResource(GameResource? resource) => SetGuaranteedResourceIconUrl(resource?.iconUrl);

    public void SetGuaranteedResourceIconUrl(string? url) => guaranteedIcon.LoadImage(url).Forget();

    /// <summary>Only the icon of the first cost shows, on the buttons.</summary>
    public override void SetCosts(List<CostModel>? costs)
    {
        // A null or empty list gives a null address, which is passed to both buttons alike.
        var iconUrl = costs?.FirstOrDefault()?.resource.iconUrl;
        singleExtractButton.SetIconUrl(iconUrl);
        multipleExtractButton.SetIconUrl(iconUrl);
    }

    /// <summary>
    /// Only the two numbers are shown, as in "3/10"; the label, description and icon are ignored.
    /// </summary>
    public override void SetProgressWithLabel(
        int numerator,
        int denominator,
        string? label,
        string? description,
        string? iconUrl
    ) => amountText!.text = $"{numerator}/{denominator}";

    public void SetUseRandoms(List<RandomSetChoice> choices, bool rollUpRandoms)
    {
        SetUseRandoms(choices);
        randomsBox.Fit(choices.Count, rollUpRandoms);
    }

    /// <summary>
    /// The second button shows only when it would offer something else: 1 and 5 show both, 1 and 1
    /// just the first, and a maximum of 0 hides the second.
    /// </summary>
    public void UpdateExtractButtons(int minExtractCount, int maxExtractCount)
    {
        singleExtractButton.SetLabel($"{minExtractCount}");
        multipleExtractButton.visible = maxExtractCount >= 1 && maxExtractCount != minExtractCount;
        multipleExtractButton.SetLabel($"{maxExtractCount}");
        _maxExtractCount = maxExtractCount;
    }

    /// <summary>
    /// Replaces the count with a plain word and leaves a single button; a later
    /// UpdateExtractButtons brings the counts back.
    /// </summary>
    public void UpdateSingleExtractButton()
    {
        singleExtractButton.SetLabel(Translator.Translate("ui_stock_collect"));
        multipleExtractButton.visible = false;
    }

    /// <summary>
    /// Title updates are dropped here, so the name given at Init stays; StockHint passes them on to
    /// its title.
    /// </summary>
    public override void UpdateTitleText(string? text) { }

    protected virtual void OnExtractHandler(int extractCount) => model.ExecuteSocialUseAction(extractCount);

    protected override void OnCreated()
    {
        base.OnCreated();
        singleExtractButton.onClick.Add(OnSingleExtractClick);
        // The lambda reads the field at each click, so one handler, added once, follows every
        // later change of the maximum.
        multipleExtractButton.onClick.Add(() => OnExtractHandler(_maxExtractCount));
    }

    /// <param name="counted">The count of uses with what they bring; the visit's, by default, beside its reward.</param>
    protected UiNode StockFrame(UiNode? counted = null) =>
        Frame([
            counted ?? Kit.Row(8, Kit.Picture(out guaranteedIcon, 56), Kit.Line(out amountText, TextStyles.Number)),
            .. RollUpRandomsBox.Build(out randomsBox, out useRandomsField),
            Kit.Row(
                12,
                Kit.Button(out singleExtractButton, size: ButtonSize.Small),
                Kit.Button(out multipleExtractButton, size: ButtonSize.Small)
            ),
        ]);

    void OnSingleExtractClick()
    {
        // Checked at the click, since the queue may have filled while the hint was open; the
        // player is told instead of a use being added.
        if (model.isUseQueueFull)
            model.ShowObjectNotification(Translator.Translate("ui_error_queue_is_full"));
        else
            OnExtractHandler(1);
    }

    [Template("Prefabs/Hints/StockSocialHint")]
    Node Build() => StockFrame();
}

/// <summary>The hint over one of the player's own stocks.</summary>
public class StockHint : StockSocialHint
{
    /// <summary>
    /// Null until Init, hence the null-conditional calls below. The base keeps its own private
    /// reference to the same object, typed as ObjectModel.
    /// </summary>
    StockModel? _model;

    /// <summary>The stock's own picture, beside the count of its units: what the count counts.</summary>
    public ImageLoader unitsIcon = null!;

    public UIComponent arrowTarget => singleExtractButton;

    /// <summary>The picture of what each use brings, after the count.</summary>
    public ImageLoader resultIcon => guaranteedIcon;

    public void Init(StockModel model)
    {
        base.Init(model);
        _model = model;
        unitsIcon.LoadImage(model.iconUrl).Forget();
        // The stock now holds a reference to this hint's box, so each Init needs the matching
        // Remove in OnDestroyed. Passing the method itself rather than a lambda lets Remove name
        // the same handler.
        model.rollUpRandomsSignal.Add(randomsBox.RollUpRandoms);
    }

    public override void UpdateTitleText(string? text) => titleField?.UpdateTitleText(text);

    protected override void OnExtractHandler(int extractCount) => _model?.ExtractStock(extractCount);

    protected override void OnDestroyed()
    {
        // The stock can outlive its hint, and would otherwise go on calling the box of a destroyed
        // one. A hint destroyed before Init has no model and skips this.
        _model?.rollUpRandomsSignal.Remove(randomsBox.RollUpRandoms);
        base.OnDestroyed();
    }

    /// <summary>
    /// Giving StockFrame its own row means the default row is not built, so this one has to bind
    /// amountText and guaranteedIcon itself, which the inherited methods use.
    /// </summary>
    [Template("Prefabs/Hints/StockHint")]
    Node Build() =>
        StockFrame(
            Kit.Row(
                8,
                Kit.Picture(out unitsIcon, 56),
                Kit.Line(out amountText, TextStyles.Number),
                Kit.Glyph(Glyphs.RIGHT, 24, Palette.FadedInk),
                Kit.Picture(out guaranteedIcon, 56)
            )
        );
}
