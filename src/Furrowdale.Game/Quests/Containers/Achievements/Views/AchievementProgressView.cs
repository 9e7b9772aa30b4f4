/*
 * Rebuilds the row of stars in Init and afterwards recolours them in place from a plain count.
 */
namespace Furrowdale.Quests.Containers;

/// <summary>A star for each level of an achievement, in colour once its reward was claimed.</summary>
public class AchievementProgressView : UIComponent
{
    readonly List<AchievementProgressItem> progressItems = [];
    UiNode contentTransform = null!;
    List<AchievementQuestModel> questModels = [];

    public void Init(List<AchievementQuestModel> questModels)
    {
        this.questModels = questModels;
        // Walks a copy, because destroying a child can change the collection being looped over.
        foreach (var child in contentTransform.Children.ToArray())
            child.Destroy();
        progressItems.Clear();
        foreach (var quest in questModels)
        {
            var star = Templates.Create<AchievementProgressItem>();
            star.model = quest;
            star.Node.SetParent(contentTransform);
            progressItems.Add(star);
        }
    }

    public void ColorizeStars(int count)
    {
        // Goes by position, not by each level's own state: with count 2 and three stars, 2 < 1 and
        // 2 < 2 are false but 2 < 3 is true, so the third alone is grey.
        for (var i = 0; i < progressItems.Count; i++)
            progressItems[i].grey = count < i + 1;
    }

    public static UiNode Build(out AchievementProgressView view) =>
        Ui.Row(4).Ref(out var stars).Sized(0, 44).With(view = new() { contentTransform = stars });
}
