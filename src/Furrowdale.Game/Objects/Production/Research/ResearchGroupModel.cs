namespace Furrowdale.Objects.Production;

/// <summary>A group of researches of one research centre, shown as one row of the window's group tab.</summary>
public class ResearchGroupModel(ResearchGroupData staticModel, ResearchHandler handler, List<ResearchModel> researches)
    : IRenderableItem
{
    public ResearchGroupData staticModel { get; } = staticModel;
    public ResearchHandler handler { get; } = handler;

    /// <summary>In their order within the group, fixed when the group is made.</summary>
    public List<ResearchModel> researchModels { get; } = [.. researches.OrderBy(research => research.sortIndex)];

    public int instanceId => staticModel.id;
    public int index => staticModel.index;
    public int objectId => staticModel.objectId;
    public string title => staticModel.title;
}
