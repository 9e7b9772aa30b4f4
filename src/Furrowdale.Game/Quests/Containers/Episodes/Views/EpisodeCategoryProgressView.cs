namespace Furrowdale.Quests.Containers;

/// <summary>The bar of an episode category's finished episodes; it has no text.</summary>
public class EpisodeCategoryProgressView : BaseProgressBar
{
    public override void Init()
    {
        base.Init();
        maximum = 100;
    }

    protected override void DrawText(int? originalValue) { }
}
