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
        anonymousCheckbox.trigger.Add(OnAnonymousCheckClick);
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

/// <summary>A gift of the social build menu: its price, and what the giver gets for it.</summary>
[ItemView<WareModel>(WareSocialPanelView.ITEM_TYPE)]
public class WareSocialItem : BaseWareItem
{
    SimpleItemLoader rewardLoader = null!;

    public override void Init(WareModel model)
    {
        base.Init(model);
        DrawRewards();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        rewardLoader.Init("ware-social-reward-item-with-plus");
    }

    void DrawRewards() => rewardLoader.Show([.. wareModel.GetSocialRewards()]);

    protected override IHintView CreateHint() => wareHint = Templates.Create<WareSocialItemHint>();

    protected override void UpdateHintParams() =>
        ((WareSocialItemHint)wareHint!).SetRandomChoices(wareModel.GetRandomChoices() ?? []);

    [Template("Prefabs/Items/WareSocialItem")]
    Node Build() => Frame(Kit.ItemRow(out rewardLoader, 6).Pin(Place.Bottom, 0, 4));
}

/// <summary>A gift's hint: what it is, and what the friend may find in it by chance.</summary>
public class WareSocialItemHint : WareHint
{
    public const string LABEL_TEXT = "ui_friend_chance_to_get";

    UseRandomHintItem useRandomHint = null!;

    public void SetRandomChoices(List<RandomSetChoice> choices)
    {
        useRandomHint.SetLabelText(Translator.Translate(LABEL_TEXT) + ":");
        useRandomHint.SetRandomChoices(choices);
        useRandomHint.visible = choices.Count > 0;
    }

    [Template("Prefabs/Hints/WareSocialItemHint")]
    Node Build() => Frame("ui_ware_social_drag_tip", Kit.HintPart(out useRandomHint));
}

/// <summary>What the giver of a gift gets: "+" and the amount beside the icon.</summary>
[ItemView<CostModel>("ware-social-reward-item-with-plus")]
public class RewardSocialItemWithPlus : RewardItemWithPlus
{
    [Template("Prefabs/Items/Resource/RewardSocialItemWithPlus")]
    Node Build() =>
        Kit.Plate(Kit.Row(4, Kit.Line(out title, TextStyles.Light with { textSize = 22 }), ShadowedIcon(30)));
}
