namespace Furrowdale.Social.Groups;

/// <summary>
/// A group's info line: its name and emblem, its way in, its lowest level and its members out of the most. It follows
/// the group, and redraws once on the next frame however many changes came in this one.
/// </summary>
public class BaseGroupInfoItem : DrawableCellView<GroupModel>
{
    protected UserGroupEmblemView emblemView = null!;
    protected TextBox groupTypeTB = null!;
    protected TextBox minLevelTB = null!;
    protected TextBox memberCountTB = null!;
    protected UiNode minLevelView = null!;
    protected UiNode memberCountView = null!;
    Routine? nextUpdateAction;

    public GroupModel? group { get; private set; }

    public bool isHiddenGroup => group is { joinType: GroupJoinType.CLOSED, isHidden: true };
    public bool isHiddenAlienGroup => isHiddenGroup && group?.isMy != true;

    public override void Init(GroupModel model)
    {
        base.Init(model);
        SetGroup(model);
    }

    public void SetGroup(GroupModel model)
    {
        // Another group lets go of the one before.
        if (!ReferenceEquals(group, model))
            ReleaseListeners();
        group = model;
        CancelRedraw();
        Listen(model.changeSignal, OnGroupChange);
        UpdateJoinBehavior();
    }

    public virtual void UpdateJoinBehavior() { }

    public override void DrawItem()
    {
        if (group is not { } shown)
            return;
        title?.textField.RichText = false;
        title?.text = shown.name;
        emblemView.interactable = !isHiddenAlienGroup;
        emblemView.SetEmblemModel(shown.emblem);
        DrawGroupInfo();
    }

    public void DrawGroupInfo()
    {
        if (group is not { } shown)
            return;
        var type = shown.joinType;
        groupTypeTB.text = Translator.Translate(
            "ui_group_type_" + (type.Length > 0 ? char.ToUpperInvariant(type[0]) + type[1..] : type)
        );
        minLevelTB.text = $"{shown.minMemberLevel}";
        memberCountTB.text = $"{shown.userCount}/{Library.Instance.config.groupConfig?.max_users ?? 0}";
    }

    public void OnGroupChange()
    {
        CancelRedraw();
        nextUpdateAction = Ticker.CallOnNextFrame(RunScheduledRedraw);
    }

    void RunScheduledRedraw()
    {
        nextUpdateAction = null;
        if (!IsDestroyed && Node.IsActiveInScene)
            DrawItem();
    }

    void CancelRedraw()
    {
        nextUpdateAction?.Stop();
        nextUpdateAction = null;
    }

    public void OnJoinReject(string reason) => Logger.LogWarn(reason);

    /// <summary>The colours that the join action asks for: grey where it refuses, yellow where it asks.</summary>
    protected static void PaintJoinButton(BaseButton joinButton, ColorBlock? colors)
    {
        if (colors == ButtonColor.GetGreyColorBlock())
            joinButton.SetGreyColorState();
        else if (colors == ButtonColor.GetYellowColorBlock())
            joinButton.SetYellowColorState();
        else
            joinButton.SetNormalColorState();
    }

    public override void Clear()
    {
        CancelRedraw();
        emblemView.Clear();
        base.Clear();
    }

    protected override void OnDestroyed()
    {
        CancelRedraw();
        base.OnDestroyed();
    }

    /// <summary>For templates: the way in, the lowest level and the count, each beside its icon.</summary>
    protected UiNode Facts() =>
        Kit.Row(
            16,
            // As wide as the longest way in of either language, "Offen für alle", at its size.
            Kit.Line(out groupTypeTB, TextStyles.Body, Place.Left).Sized(230, 40),
            Kit.Row(6, InfoIcon("ui_icon_xp"), Kit.Line(out minLevelTB, TextStyles.Number)).Ref(out minLevelView),
            Kit.Row(6, InfoIcon("ui_icon_friends"), Kit.Line(out memberCountTB, TextStyles.Number))
                .Ref(out memberCountView)
        );

    UiNode InfoIcon(string textureName)
    {
        var icon = GetInfoIcon(textureName);
        ColorizeIcon(icon);
        return icon;
    }

    /// <summary>The interface picture of that name, beside a fact of the line.</summary>
    protected virtual UiNode GetInfoIcon(string textureName) => Kit.Icon(textureName, 40);

    /// <summary>A line that tints its icons does it here; the plain line keeps their colours.</summary>
    protected virtual void ColorizeIcon(UiNode icon) { }

    protected UiNode Emblem(float size) =>
        Kit.Nested(out emblemView).Do(_ => emblemView.Init(size)).Sized(size).Named("Emblem");
}
