namespace Furrowdale.Social;

/// <summary>
/// The build menu of a visit: the gifts that can be put down on the friend's location, each with what the giver gets
/// for it, and a box to give without a name.
/// </summary>
public class WareSocialPanelView : WarePanelView
{
    public const string ITEM_TYPE = "ware-social-item";

    Checkbox anonymousCheckbox = null!;
    WareSocialPanelModel? socialModel;

    public new void Init(UserInterfaceModel uiModel, LocationInputStateHandler? inputStateHandler)
    {
        base.Init(uiModel, inputStateHandler);
        anonymousCheckbox.Initialize(Translator.Translate("ui_anonymous_gifts_mobile"));
        ListenForLife(anonymousCheckbox.trigger, OnAnonymousCheckClick);
    }

    public override void SetModel(PanelModelBase? panelModel)
    {
        socialModel = panelModel as WareSocialPanelModel;
        base.SetModel(panelModel);
        DrawAnonymousStatus();
    }

    /// <summary>Whether the box to give without a name is ticked.</summary>
    public bool anonymousChecked => anonymousCheckbox.selected;

    protected override string GetItemType() => ITEM_TYPE;

    /// <summary>The HUD's column of offers and the pig, which stays on screen beside the gifts.</summary>
    public RightPanelView? column;

    // Where the column reaches down beside the strip, the strip and its close button end before it.
    protected override float keptRight =>
        column?.lowestReach is { } lowest && lowest < restingTop ? RightPanelView.REACH : 0;

    /// <summary>The box shows what the player chose last, each time the panel is drawn.</summary>
    void DrawAnonymousStatus()
    {
        if (socialModel != null && anonymousCheckbox.selected != socialModel.isAnonymousChecked)
            anonymousCheckbox.selected = socialModel.isAnonymousChecked;
    }

    void OnAnonymousCheckClick(string id)
    {
        if (socialModel != null && socialModel.isAnonymousChecked != anonymousCheckbox.selected)
            socialModel.HandleAnonymousCheck(anonymousCheckbox.selected);
    }

    [Template("Prefabs/Panels/WareSocialPanelView")]
    Node Build()
    {
        var box = Kit.Checkbox(out anonymousCheckbox).Named("Anonymous");
        // Over the map the box's words stand on a plate, in light text, as the tab's title does.
        anonymousCheckbox.labelTB!.textField.ApplyTextFormat(TextStyles.Light);
        return Frame(Kit.Plate(box).Padded(new(54, 0, 0, 0)));
    }
}
