/*
 * Draws one quest of the chain and the path that joins it to its parent. DrawItem picks the look
 * from the bound quest model and runs again on each changeStateSignal, so the item follows the
 * quest from locked to done. The path is dots while the quest is locked and an arrow once it is
 * given. Place must be called after Init, as it reads the model's position.
 */
namespace Furrowdale.Objects.QuestObjects;

/// <summary>A quest on the chain's map: a question mark until it is given, its icon while played, a tick once done.</summary>
public class QuestMapChainQuestItem : BaseRenderableItem
{
    public const float SIZE = 120;

    static readonly Color lockedColor = ColorUtil.HexToColor("#c5a274");

    ImageLoader stateIcon = null!;
    UiShape BgrCache = null!;
    UiNode failIcon = null!;
    ShineEffectView light = null!;
    UiNode? arrow;
    UiNode? points;
    QuestChainQuestModel model = null!;

    public override void Init(IRenderableItem wareModel)
    {
        model = (QuestChainQuestModel)wareModel;
        base.Init(wareModel);
        failIcon.Active = false;
        // Off stage the subscription waits for AfterAddedToStage; an item already there has to
        // listen to its new model here.
        if (isAddedToStage)
            Listen(model.changeStateSignal, ChangeStateHandler);
    }

    /// <summary>At the quest's place in the library, the chain's top left being (0, 0).</summary>
    public void Place()
    {
        UiNode.AnchorAt(Furrowdale.Engine.UI.Place.TopLeft);
        UiNode.PivotAt(Furrowdale.Engine.UI.Place.Center);
        // Library points are at half the window's scale with y down, hence the doubling and the
        // sign: (100, 50) lands at (200, -100).
        if (model.position is { } at)
            UiNode.AnchoredPosition = new(2 * at.x, -2 * at.y);
    }

    public override void DrawItem()
    {
        light.visible = false;
        DrawPath();
        var quest = model.questModel;
        // No bound quest means that the walk along the chain has not reached it. The picture is
        // cleared so that only the faded question mark shows.
        if (quest == null)
        {
            BgrCache.Color = lockedColor;
            SetStateIcon("ui_icon_question_mark", 76, 0.4f);
            imageLoader!.ClearImage();
        }
        else if (quest.isArchived)
        {
            BgrCache.Color = model.staticModel.backgroundColor;
            imageLoader!.ClearImage();
            SetStateIcon("ui_ico_tick", 56, 1);
        }
        else
        {
            // The cross follows the phase's failure, and only a quest in play gets the rays and
            // its own icon.
            failIcon.Active = quest.isFailed;
            light.visible = true;
            BgrCache.Color = model.staticModel.backgroundColor;
            stateIcon.ClearImage();
            SetIconUrl(model.staticModel.iconUrl);
        }
    }

    public void AddFailIcon() => failIcon.Active = true;

    public void RemoveFailIcon() => failIcon.Active = false;

    public void RemovePoints()
    {
        points?.Destroy();
        points = null;
    }

    protected override void AfterAddedToStage()
    {
        base.AfterAddedToStage();
        Listen(model?.changeStateSignal, ChangeStateHandler);
    }

    void ChangeStateHandler() => DrawItem();

    void DrawPath()
    {
        // The first quest has no parent and so no path; a missing position at either end also
        // leaves it out.
        if (model.parent is not { } previous || model.position is not { } from || previous.position is not { } to)
            return;
        var half = SIZE / 2;
        // Dots give way to an arrow when the quest is given, and the arrow is then kept across
        // redraws.
        if (arrow == null && model.questModel != null)
        {
            RemovePoints();
            // Lengths are in library units, where the disc's radius is 30. Taking 64 off the
            // distance leaves out both radii plus 4, and the offset of 32 starts the arrow 2
            // outside this quest's edge. For quests 200 apart the arrow is 136 long.
            arrow = AddPath(PathRenderer.TYPE_ARROW, from, to, SIZE / 2 + 4, half / 2 + 2);
        }
        else if (points == null && arrow == null && model.questModel == null)
            points = AddPath(PathRenderer.TYPE_POINT, from, to, SIZE / 2, half / 2);
    }

    /// <summary>
    /// The path runs from this quest back to its parent, so the arrowhead, drawn at the start, sits
    /// at this quest's end.
    /// </summary>
    UiNode AddPath(string type, Point from, Point to, float delta, float startOffset)
    {
        var path = PathRenderer.RenderPath(type, from.x, from.y, to.x, to.y, delta, startOffset, model.arrowColor);
        path.SetParent(UiNode);
        // The item's centre, measured from its top left corner: the path turns around this point.
        path.AnchoredPosition = new(SIZE / 2, -SIZE / 2);
        // Becomes the first child, ahead of the disc and the icons.
        path.MoveToFirst();
        return path;
    }

    /// <summary>
    /// Shared by the question mark and the tick; alpha and size are set each time because both use
    /// the same loader.
    /// </summary>
    void SetStateIcon(string frame, float size, float alpha)
    {
        stateIcon.alpha = alpha;
        stateIcon.ClearImage();
        stateIcon.SetImage(UIAssets.GetFrame(frame));
        stateIcon.UiNode.SizeDelta = new(size, size);
    }

    [Template("Prefabs/Controls/Item/QuestMap/QuestMapChainQuestItem")]
    Node Build() =>
        Ui.Box(
                "Quest",
                Kit.Rays(out light, SIZE * 1.6f),
                Ui.Shape(
                        out BgrCache,
                        new ShapeStyle(Color.White, ShapeStyle.Round) { Stroke = Palette.Ink, StrokeWidth = 4 }
                    )
                    .Stretch(),
                Kit.Picture(out imageLoader, SIZE * 0.7f),
                Kit.Picture(out stateIcon, 76),
                Kit.Glyph(Glyphs.CROSS, 44, Palette.Alert)
                    .OnCorner(Furrowdale.Engine.UI.Place.TopRight, 14)
                    .Ref(out failIcon)
            )
            .Sized(SIZE);
}
