namespace Furrowdale.Quests;

/// <summary>The overlapping icons of the quests that something waits for, over a line that names the first.</summary>
public class RequiredQuestItemLoader : SimpleItemLoader
{
    public const string ITEM_TYPE = "character-unlock-required-quest-item";
    public const int ITEM_WIDTH = 140;

    const int MAX_ITEM_COUNT = 10;
    const int MAX_ITEM_OFFSET_X = -24;
    const int MIN_ITEM_OFFSET_X = -116;
    const int CONTAINER_MAX_WIDTH = 640;

    public readonly Signal<int> showQuestWindowSignal = new();

    TextBox description = null!;

    public string? descriptionAlias { private get; set; }

    public static UiNode Build(out RequiredQuestItemLoader loader, float width)
    {
        loader = new() { content = Ui.Box().Sized(CONTAINER_MAX_WIDTH, ITEM_WIDTH) };
        return Kit.Column(4, loader.content, Kit.Text(out loader.description).Sized(CONTAINER_MAX_WIDTH, 80))
            .Sized(width, 0)
            .With(loader);
    }

    public static int GapFor(int count) =>
        Math.Clamp(
            count == 0 ? 0 : (CONTAINER_MAX_WIDTH - ITEM_WIDTH * count) / count,
            MIN_ITEM_OFFSET_X,
            MAX_ITEM_OFFSET_X
        );

    /// <summary>
    /// How far a long chain's medals shrink so that each overlaps the next no more than a short chain's do: at the
    /// closest spacing a full-sized medal would hide the picture of the one beneath it.
    /// </summary>
    public static float MedalScaleFor(int count) =>
        Math.Min(1f, (ITEM_WIDTH + GapFor(count)) / (float)(ITEM_WIDTH + MAX_ITEM_OFFSET_X));

    public override void Init() => itemType = ITEM_TYPE;

    public override int GetMaxItemCount() => Math.Min(MAX_ITEM_COUNT, totalItemCount);

    protected override void AfterDataSet() => dataList.Reverse();

    protected override void Render()
    {
        var count = GetMaxItemCount();
        var scale = MedalScaleFor(count);
        // The closest spacing would run the row past its width by a part of the medal; draw it in a little instead.
        var step = Math.Min(
            ITEM_WIDTH + GapFor(count),
            (CONTAINER_MAX_WIDTH - ITEM_WIDTH * scale) / Math.Max(1, count - 1)
        );
        for (var i = 0; i < count; i++)
        {
            RenderItem(i);
            itemArray[i].UiNode.At((i - (count - 1) / 2f) * step, 0).Scaled(scale).MoveToFirst();
        }
        description.text = dataList is [IQuestLocker { name: [_, ..] name }, ..]
            ? Translator.Translate(descriptionAlias, new() { ["quest_name"] = name })
            : "";
    }

    protected override void AddListeners(BaseRenderableItem item) =>
        Listen(((EntityUnlockRequiredQuestItem)item).showQuestWindowSignal, showQuestWindowSignal.Invoke);
}

/// <summary>One quest of such a row. It takes one tap.</summary>
[ItemView<QuestData>(RequiredQuestItemLoader.ITEM_TYPE), ItemView<QuestModel>(RequiredQuestItemLoader.ITEM_TYPE)]
public class EntityUnlockRequiredQuestItem : QuestItemBase, IItemView<QuestData>, IItemView<QuestModel>
{
    public readonly Signal<int> showQuestWindowSignal = new();

    TickIcon tick = null!;
    QuestData data = null!;
    bool isProcessing;

    public void Init(QuestData data)
    {
        Init((IRenderableItem)data);
        (this.data, isProcessing, tick.visible, circleBackground.Color) = (data, false, false, data.backgroundColor);
    }

    public void Init(QuestModel quest)
    {
        Init(quest.staticModel);
        if (quest.isCompleted)
            DrawTick();
    }

    public void DrawTick() => tick.visible = true;

    protected override string? GetIconUrl() => data.iconUrl;

    protected override void OnMouseClickHandler()
    {
        if (isProcessing)
            return;
        isProcessing = true;
        showQuestWindowSignal.Invoke(data.id);
    }

    [Template("Prefabs/Panels/EntityUnlockRequiredQuestItem")]
    Node Build() =>
        Face(RequiredQuestItemLoader.ITEM_WIDTH, out circleBackground, out imageLoader)
            .Holding(Kit.Icon(out tick, 56, "ui_ico_tick").At(46, 46))
            .Hittable();
}
