namespace Furrowdale.Seasons;

/// <summary>A titled panel of the end window, sized by the window that holds it.</summary>
public class EventRewardFrame : UIComponent
{
    protected TextBox title = null!;

    public void Init(float frameWidth, float frameHeight)
    {
        Init();
        SetSize(frameWidth, frameHeight);
    }

    public void SetTitle(string? text) => title.text = text;

    protected static UiNode Frame<T>(out T frame, UiNode body)
        where T : EventRewardFrame, new()
    {
        frame = new();
        return Ui.Shape(Shapes.Panel, Kit.Column(8, Kit.Text(out frame.title, TextStyles.Caption), body).Padded(12))
            .AsColumn()
            .With(frame);
    }
}

/// <summary>The end's prize: its picture under its title.</summary>
public class EventRewardImage : EventRewardFrame
{
    ImageLoader image = null!;

    public void LoadImage(string? url) => image.LoadImage(url);

    public static UiNode Build(out EventRewardImage frame, float pictureSize)
    {
        var picture = Kit.Picture(out var loader, pictureSize);
        var node = Frame(out frame, picture);
        frame.image = loader;
        return node;
    }
}

/// <summary>What the end took back, in a row that scrolls once it is longer than the frame.</summary>
public class EventTakenResourcesView : EventRewardFrame
{
    /// <summary>Fewer taken resources than this stand in the middle of their row.</summary>
    public const int MOST_CENTERED = 5;

    TakenResourcesLoader resourceList = null!;

    public void Show(List<LootModel> taken)
    {
        resourceList.isCentered = taken.Count < MOST_CENTERED;
        resourceList.Show(taken);
    }

    public static UiNode Build(out EventTakenResourcesView frame, float width)
    {
        var list = Kit.Strip(out TakenResourcesLoader loader, width, 140);
        loader.Init(EventResourcesTakenItem.ITEM_TYPE);
        var node = Frame(out frame, list);
        frame.resourceList = loader;
        return node;
    }

    sealed class TakenResourcesLoader : ScrollableItemLoader<BaseRenderableItem, LootModel>
    {
        public override void DrawLoader()
        {
            base.DrawLoader();
            ResetScrollPosition();
        }
    }
}

/// <summary>A resource that the end took back, with how much of it went.</summary>
[ItemView<CostModel>(ITEM_TYPE)]
public class EventResourcesTakenItem : CostLineItem
{
    public const string ITEM_TYPE = "resource_taken";

    protected override string GetTitle() => "";

    protected override string GetDescription() => $"{cost.GetAbsoluteDelta()}";

    [Template("Prefabs/Items/Resource/EventResourcesTakenItem")]
    Node Build() => IconColumn(80).Sized(110, 120);
}
