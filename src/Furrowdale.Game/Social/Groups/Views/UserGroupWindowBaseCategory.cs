namespace Furrowdale.Social.Groups;

/// <summary>A tab of the group window, which makes its own view.</summary>
public abstract class UserGroupWindowBaseCategory(GroupHandler? groupHandler, string iconName)
    : CategoryModelBase(null, iconName)
{
    public GroupHandler? groupHandler { get; } = groupHandler;

    public abstract UserGroupCategoryBaseItem CreateRenderableItem();

    public abstract bool CanBeShown(string? activeCategoryName);

    protected bool isInGroup => groupHandler?.userGroupId is > 0;

    LabelButton? button;

    /// <summary>The tab keeps its button, so that an arrow can point at the one shown.</summary>
    public override BaseButton GetButton()
    {
        if (button is not { IsDestroyed: false })
            button = Templates.Create<LabelButton>(TAB_TEMPLATE);
        button.Init(GetButtonName());
        button.Node.Name = name;
        button.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
        button.enable = enabled;
        return button;
    }

    public override BaseButton? ReuseButton(BaseButton kept) => null;

    public const string TAB_TEMPLATE = "Prefabs/Buttons/UserGroup/CategoryButtonWithIcon";

    const float TAB_ICON_GAP = 10;

    [Template(TAB_TEMPLATE)]
    static Node BuildTab()
    {
        var node = Kit.Button(out ActionButton tab, ButtonStyle.Wood, size: ButtonSize.Small);
        tab.button.colors = tab.button.colors with { selected = Palette.Gold };
        // The icon stands a little apart from the label and clear of the rim, as on a tab with a long German label.
        var row = node.Get<StackLayout>()!;
        row.Spacing = TAB_ICON_GAP;
        row.Padding = row.Padding with
        {
            Left = row.Padding.Left + TAB_ICON_GAP,
            Right = row.Padding.Right + TAB_ICON_GAP,
        };
        return node;
    }
}
