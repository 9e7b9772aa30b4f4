/*
 * Draws three layers under one node: translucent tiles for the work area, then the cells of the
 * footprint, then four corner pieces. SetModel must come first, since it creates the layers and
 * corners that the other methods use. UpdateCursor fits the frame to a new size, while DrawGround
 * makes the cell tiles whose states SetTilesData then sets. InitMoveArrows adds the arrows; Hide
 * destroys them and switches the node off, but keeps the tiles.
 */
namespace Furrowdale.World;

/// <summary>The frame on the ground around an entity. Around a moved one it adds the state of each cell, and four arrows.</summary>
public class IsoCursorView : IsoObjectView
{
    const string AREA_GROUND_TILE_NAME = "Area Ground Tile";

    static readonly Color areaGroundColor = Color.White.WithAlpha(0.7f);

    readonly List<GroundTile> groundTiles = [];
    readonly List<Node> areaTiles = [];

    Node tilesContainer = null!;
    Node areaGround = null!;
    IsoCursorItem itemTop = null!;
    IsoCursorItem itemRight = null!;
    IsoCursorItem itemBottom = null!;
    IsoCursorItem itemLeft = null!;
    ObjectMoveArrowsView? _objectMoveArrows;

    public bool isActiveState { get; private set; }

    public bool groundTilesVisible
    {
        get => tilesContainer.Active;
        set => tilesContainer.Active = value;
    }

    public override void SetModel(IsoObjectModel model)
    {
        base.SetModel(model);
        Listen(model.changePositionSignal, UpdateScreenPosition);
        sortingGroup.SortingOrder = 9999;
        areaGround = AddLayer("AreaGroundContainer", 0);
        tilesContainer = AddLayer("TilesContainer", 1);
        var items = AddLayer("CursorItemsContainer", 2);
        (itemTop, itemRight, itemBottom, itemLeft) = (Corner("Top"), Corner("Right"), Corner("Bottom"), Corner("Left"));
        // These calls use the corners and layers made above, and start the frame as a permitted 1
        // by 1 footprint with no work area.
        SetPlacementState(true);
        UpdateCursor(1, 1, 0);

        IsoCursorItem Corner(string corner) => new Node($"Item{corner}", items).Add(new IsoCursorItem(corner));
    }

    public void UpdateCursor(float isoWidth, float isoHeight, int isoGroundSize)
    {
        // On a small footprint the corners would overlap.
        var showsSides = model.isoWidth != 1 || isoHeight is not (1 or 2);
        var showsEnds = model.isoWidth != 2 || isoHeight != 1;
        var (w, h) = ((int)isoWidth, (int)isoHeight);
        model.SetBounds(w, h);
        model.isoGroundSize = isoGroundSize;
        // A cell of width moves a corner 16 right and 8 down, a cell of height 16 left and 8 down;
        // the constants offset the pictures. A 2 by 1 footprint puts the right corner at (22, -5)
        // and the bottom one at (4, -17).
        itemTop.Put(showsEnds, -12, 10);
        itemRight.Put(showsSides, 16 * w - 10, -8 * w + 11);
        itemBottom.Put(showsEnds, 16 * (w - h) - 12, -8 * (w + h) + 7);
        itemLeft.Put(showsSides, -16 * h - 8, -8 * h + 11);
        CreateAreaGround();
        _objectMoveArrows?.AlignArrows(new(w, h));
    }

    /// <summary>Shows whether the entity can stand here.</summary>
    public void SetPlacementState(bool canPlace) =>
        itemTop.isActive = itemRight.isActive = itemBottom.isActive = itemLeft.isActive = isActiveState = canPlace;

    public void DrawGround()
    {
        // Old tiles go first, so a redraw does not stack a second set. The loops then fill the
        // list with y running fastest: in a 2 by 3 footprint, cell (1, 0) has index 3.
        CleanGroundTiles();
        for (var x = 0; x < isoWidth; x++)
        for (var y = 0; y < isoHeight; y++)
            groundTiles.Add(new Node("Tile", tilesContainer) { Position = GetTilePosition(x, y) }.Add<GroundTile>());
    }

    public void CleanGroundTiles()
    {
        tilesContainer.DestroyChildren();
        groundTiles.Clear();
    }

    public void SetTilesData(List<GroundNodeStateData>? data)
    {
        // States are matched to tiles by position, so the data must follow the order of
        // DrawGround. Zip stops at the shorter list, and null data leaves the tiles as they are.
        foreach (var (tile, cell) in groundTiles.Zip(data ?? []))
            tile.SetState(cell.enabled ? GroundTile.ENABLED_STATE : GroundTile.DISABLED_STATE);
    }

    public void InitMoveArrows(LocationIsometricLayout layout)
    {
        if (_objectMoveArrows != null)
            return;
        _objectMoveArrows = Templates.Create<ObjectMoveArrowsView>(Node);
        // The cast requires that SetModel was given an IsoCursorModel.
        _objectMoveArrows.Init(layout, (IsoCursorModel)model);
    }

    public void Hide()
    {
        _objectMoveArrows?.Node.Destroy();
        // Clearing the field lets the next InitMoveArrows build new arrows.
        _objectMoveArrows = null;
        Node.Active = false;
    }

    static Vector2 GetTilePosition(int x, int y) => IsometricUtil.WorldToScreen(x, y) + new Vector2(-2, -4);

    Node AddLayer(string name, int order)
    {
        var layer = new Node(name, Node);
        layer.Add<SortingGroup>().SortingOrder = order;
        return layer;
    }

    /// <summary>The square that the entity will work on, around its footprint.</summary>
    void CreateAreaGround()
    {
        var size = isoGroundSize;
        // Tiles are reused and only ever added: going from size 3 to size 2 keeps nine and shows
        // four.
        while (areaTiles.Count < size * size)
        {
            areaTiles.Add(new(AREA_GROUND_TILE_NAME, areaGround));
            areaTiles[^1]
                .Add(new SpriteRenderer { Sprite = AssetsBase.GetIsoTileWhiteTexture(), Color = areaGroundColor });
        }
        // Tile k stands on cell (k / size, k % size), so at size 3 tile 5 is cell (1, 2). The
        // division is reached only for shown tiles, so size 0 hides them all without dividing by
        // zero. The last term raises the square around the footprint: size 3 with height 1 lifts
        // it by 16.
        for (var k = 0; k < areaTiles.Count; k++)
            if (areaTiles[k].Active = k < size * size)
                areaTiles[k].Position = GetTilePosition(k / size, k % size) + new Vector2(0, 8 * (size - isoHeight));
    }
}
