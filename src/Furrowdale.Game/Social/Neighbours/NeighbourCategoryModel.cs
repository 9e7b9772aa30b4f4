namespace Furrowdale.Social;

/// <summary>One tab of the strip: the neighbours of its kind.</summary>
public class NeighbourCategoryModel : CategoryModelBase
{
    protected BaseButton? button;

    public NeighbourCategoryModel(string name, string? labelPrefix = null)
        : base(name)
    {
        if (labelPrefix != null)
            nameAlias = labelPrefix + name;
    }

    protected override object? GetStrategy() => new NeighbourCategoryStrategy(name);

    /// <summary>Made once, with the tab's name and icon.</summary>
    public override BaseButton GetButton()
    {
        if (button == null)
        {
            var tab = Templates.Create<NeighbourPanelFilterButton>(NeighbourPanelFilterButton.TEMPLATE);
            tab.Init(GetButtonName(), GetButtonHint());
            tab.SetIcon(UIAssets.GetFrame(UITextureNames.GetCategoryIconTextureName(GetIconTextureName())));
            button = tab;
        }
        return button;
    }

    /// <summary>The strip keeps its tabs' own buttons.</summary>
    public override BaseButton? ReuseButton(BaseButton kept) => kept == button ? kept : null;

    public virtual List<NeighbourModel> GetNeighbours(
        List<NeighbourModel> neighbours,
        List<NeighbourModel> groupMembers
    ) => ((NeighbourCategoryStrategy)strategy!).GetItems(neighbours);
}
