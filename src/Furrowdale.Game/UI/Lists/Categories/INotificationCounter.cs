namespace Furrowdale.UI;

/// <summary>Something that has news to count on a badge.</summary>
public interface INotificationCounter
{
    int instanceId { get; }

    int GetNotificationCount();
}
