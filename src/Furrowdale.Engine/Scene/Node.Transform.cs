namespace Furrowdale.Engine.Scene;

public partial class Node
{
    Matrix3x2 worldMatrix;
    bool isMatrixStale = true;

    /// <summary>The position in the parent's space, y up.</summary>
    public virtual Vector2 Position
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    /// <summary>The local scale. A negative value mirrors.</summary>
    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector2.One;

    /// <summary>The local rotation in degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var position = Position;
            return new(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
        }
    }

    /// <summary>Takes local points to world points.</summary>
    public ref readonly Matrix3x2 WorldMatrix
    {
        get
        {
            if (isMatrixStale)
            {
                worldMatrix = Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                isMatrixStale = false;
            }
            return ref worldMatrix;
        }
    }

    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => Rotation + (Parent?.WorldRotation ?? 0);
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    /// <summary>The product of all scales from the root down.</summary>
    public Vector2 WorldScale
    {
        get => Scale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var outer = Parent?.WorldScale ?? Vector2.One;
            Scale = new(outer.X == 0 ? Scale.X : value.X / outer.X, outer.Y == 0 ? Scale.Y : value.Y / outer.Y);
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>The local point under a world point; the origin if the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) => TryToLocal(world, out var local) ? local : default;

    public bool TryToLocal(Vector2 world, out Vector2 local)
    {
        var invertible = Matrix3x2.Invert(WorldMatrix, out var inverse);
        local = Vector2.Transform(world, inverse);
        return invertible;
    }

    /// <summary>Forgets the cached matrices of the tree. For subclasses that work out <see cref="Position"/> themselves.</summary>
    protected internal void InvalidateTransform()
    {
        if (isMatrixStale)
            return;
        // The kept picture of the world looks again at a sorting group only once something in it moved: the nearest
        // above moves with the tree, and so does each in it. A tree whose matrices are already stale was not read
        // since it last moved, so nothing was looked at since then either.
        for (var above = Parent; above != null; above = above.Parent)
            if (above.HeldGroup is { } group)
            {
                group.Touch();
                break;
            }
        InvalidateTree();
    }

    void InvalidateTree()
    {
        if (isMatrixStale)
            return;
        isMatrixStale = true;
        HeldGroup?.Touch();
        foreach (var child in children)
            child.InvalidateTree();
    }

    /// <summary>The sorting group on this node, while it is active.</summary>
    internal SortingGroup? HeldGroup { get; set; }
}
