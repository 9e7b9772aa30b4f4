namespace Furrowdale.Engine.UI;

/// <summary>A component that can only sit on a <see cref="UiNode"/>.</summary>
public abstract class UiElement : Component
{
    public UiNode UiNode => (UiNode)Node;

    /// <summary>Stores a value that bears on layout. Works in an object initialiser too, before there is a node.</summary>
    protected bool SetLayoutValue<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
            return false;
        storage = value;
        (Node as UiNode)?.MarkLayoutDirty();
        return true;
    }
}
