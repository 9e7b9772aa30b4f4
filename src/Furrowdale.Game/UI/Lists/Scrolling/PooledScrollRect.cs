namespace Furrowdale.UI;

/// <summary>A scroll view whose content may be moved under a running drag.</summary>
public class PooledScrollRect : ScrollView
{
    public void AddOffset(Vector2 offset) => DragOrigin += offset;
}
