namespace Furrowdale.Quests.Containers;

/// <summary>A page of an episode category: its episodes where their places lie, the paths between them, the arrows.</summary>
[ItemView<EpisodeCategoryModel>(BaseEpisodeCategoryModel.DETAILED_ITEM)]
public class EpisodeCategoryDetailedItem : BaseEpisodeCategoryDetailedItem
{
    /// <summary>The pages' pictures, one per category.</summary>
    static readonly string[] iconTextures = ["ui_episode_map_1", "ui_episode_map_2", "ui_episode_map_3"];

    EpisodeItemLoader itemLoader = null!;

    public EpisodeCategoryModel? itemModel => model as EpisodeCategoryModel;

    public override void Init(BaseEpisodeCategoryModel category)
    {
        base.Init(category);
        itemLoader.Init((EpisodeCategoryModel)category, itemsContainer);
        Listen(itemLoader.onDrawPage, DrawPage);
    }

    public override void SetPopupContainer(UiNode container) => itemLoader.SetPopupContainer(container);

    public override void DrawItem()
    {
        SetTitleText(GetTitle());
        DrawEpisodes();
        DrawPathways();
        itemModel?.dispatchShowEpisodesSignal();
    }

    /// <summary>The page of the episode to show first, or else the first page.</summary>
    public void DrawEpisodes() => itemLoader.DrawLoader();

    public EpisodeItem? GetEpisodeItem(int episodeId) =>
        itemLoader.items.FirstOrDefault(item => item.episodeId == episodeId);

    /// <summary>
    /// A path from each parent to its child on this page. A link whose ends are not both here is passed over; so is
    /// one whose ends stand on one point, which has no way to draw, and the rest of the page's paths are still drawn.
    /// </summary>
    public override void DrawPathItems()
    {
        if (itemModel?.CollectParentEpisodesData() is not [_, ..] chains)
            return;
        foreach (var chain in chains)
        {
            if (GetEpisodeItem(chain.rootEpisodeId) is not { } parent)
            {
                Logger.LogWarn($"[episode] unable to draw path between episodes. Root item not found {chain}");
                continue;
            }
            if (GetEpisodeItem(chain.parentEpisodeId) is not { } child)
            {
                Logger.LogWarn($"[episode] unable to draw path between episodes. Parent item not found {chain}");
                continue;
            }
            var node = CreatePathNode(chain.isParentStatusReached ? UIAssets.GetFrame(PATH_POINT) : null);
            var path = pathwayRenderer.RenderPathBetweenPoints(
                PointOf(parent),
                PointOf(child),
                node,
                false,
                PathwayRenderer.ORIENTATION_LEFT
            );
            if (path == null)
            {
                node.Node.Destroy();
                continue;
            }
            path.SetParent(pathwayContainer);
            path.Scale = Vector2.One;
            path.Position = PointOf(parent);
        }
    }

    public override void Clear()
    {
        base.Clear();
        itemLoader.Clear();
    }

    protected override string GetTitle() => itemModel?.GetName() ?? "";

    protected override void SetIconUrl(string? url)
    {
        var count = iconTextures.Length;
        var index = ((model.id - 1) % count + count) % count;
        imageLoader!.ClearImage();
        imageLoader.SetImage(UIAssets.GetFrame(iconTextures[index]));
    }

    protected override void OnMouseClickHandler()
    {
        base.OnMouseClickHandler();
        itemLoader.ClearSelection();
    }

    protected override void AfterAddedToStage() => Listen(button.onClick, OnMouseClickHandler);

    void DrawPage(string? backgroundFileUrl)
    {
        SetIconUrl(backgroundFileUrl);
        FadeIn();
        DrawPathways();
    }

    static Vector2 PointOf(EpisodeItem item) => item.UiNode.Position + new Vector2(0, item.height * 0.25f);

    [Template("Prefabs/Items/EpisodeCategoryDetailedItem")]
    Node Build() =>
        Ui.Box(
                Panel(Kit.Picture(out imageLoader, WIDTH, HEIGHT).Stretch()),
                Kit.ListArrows(out var arrows).Stretch(new(20, 0, 20, 0))
            )
            .Sized(WIDTH, HEIGHT)
            .Do(_ => itemLoader = new() { arrows = arrows });
}
