namespace Furrowdale.World;

/// <summary>Anything that has a place among the cells.</summary>
public interface IPositioned
{
    Vector2 GetPosition();
}

/// <summary>The geometry of something on a location: its footprint, its place in the scene and its drawing depth.</summary>
public class IsoObjectModel : IPositioned, IPlaceable
{
    const float MAX_DEPTH_ERROR = 0.01f;
    const float DEPTH_PER_CELL = 0.001f;

    // Tells apart entities whose depths would be equal, so that they don't flicker.
    protected readonly float depthError = MathUtils.Random.NextSingle() * MAX_DEPTH_ERROR;
    protected float depthOffset;
    protected float depthKoef;
#pragma warning disable IDE1006 // as the game's design names it
    protected int _flattenObject;
#pragma warning restore IDE1006
    Rect bounds;

    public IsoObjectModel(float x, float y, float width, float height)
    {
        SetBounds(width, height);
        Move(x, y);
    }

    public Signal changePositionSignal { get; } = new();
    public Signal switchHiddenStateSignal { get; } = new();

    /// <summary>The scene position of the footprint's origin.</summary>
    public Vector2 screenPosition { get; private set; }
    public Vector2 worldPosition => bounds.Min;
    public float isoX => bounds.X;
    public float isoY => bounds.Y;
    public float isoWidth => bounds.Width;
    public float isoHeight => bounds.Height;
    public float isoHalfWidth => isoWidth / 2;
    public float isoHalfHeight => isoHeight / 2;

    /// <summary>Counted from the origin.</summary>
    public Vector2 isoCenterPoint => bounds.Size / 2;
    public float screenWidth => IsometricUtil.CalculationIsoToScreenWidth(isoWidth, isoHeight);
    public float screenHeight => IsometricUtil.CalculationIsoToScreenHeight(isoWidth, isoHeight);
    public int isoGroundSize { get; set; }
    public int areaGroundSize => isoGroundSize;
    public bool flatten => _flattenObject != 0;
    public bool waterObject { get; protected set; }
    public bool hideable { get; protected set; }
    public virtual bool canPlaceOverEntities => false;

    /// <summary>Off while the entity is moved, so that it shows even when the player hides such objects.</summary>
    public bool internalHiddenStateEnabled { get; private set; } = true;

    public virtual Vector2 GetPosition() => worldPosition;

    public virtual Rect GetBounds() => bounds;

    public Vector2 GetStage2DPoint() => screenPosition;

    public void Move(float isoX, float isoY)
    {
        if (isoX == this.isoX && isoY == this.isoY)
            return;
        bounds = bounds with { X = isoX, Y = isoY };
        screenPosition = IsometricUtil.WorldToScreen(isoX, isoY);
        UpdateDepthCoef();
        changePositionSignal.Invoke();
    }

    public void SetBounds(float width, float height) => (bounds.Width, bounds.Height) = (width, height);

    public void SetFlatten(int value) => _flattenObject = value;

    public bool IsPointInBounds(Vector2 point) => bounds.Contains(point);

    /// <summary>The pixel of the screen that shows the scene point at that offset from the origin.</summary>
    public Vector2 GetWorldToScreenPoint(float stepX = 0, float stepY = 0) =>
        Camera.Main.WorldToScreen(screenPosition + new Vector2(stepX, stepY));

    public void SwitchInternalHiddenState(bool enabled)
    {
        internalHiddenStateEnabled = enabled;
        SwitchHiddenState();
    }

    public virtual void SwitchHiddenState() => switchHiddenStateSignal.Invoke();

    /// <summary>Draws the entity that much nearer to the viewer than where it stands.</summary>
    public void SetDepthOffset(float value)
    {
        depthOffset = value;
        changePositionSignal.Invoke();
    }

    public void ClearChangePositionSignal() => changePositionSignal.RemoveAll();

    public virtual Point? GetRandomBottomInnerBorderPoint() =>
        new IsoGridHelper(bounds).GetRandomBottomInnerBorderPoint();

    /// <summary>Greater is nearer to the viewer. What stands counts from its middle, what lies flat from its far corner.</summary>
    public virtual float GetDepth() =>
        flatten
            ? depthKoef - screenPosition.Y + depthError + depthOffset
            : Math.Abs(screenHeight / 2 - screenPosition.Y + depthKoef + depthError + depthOffset);

    protected void UpdateDepthCoef()
    {
        if (isoWidth != isoHeight)
            depthKoef = (isoWidth < isoHeight ? isoX : isoY) * DEPTH_PER_CELL;
    }
}
