namespace Furrowdale.Data;

/// <summary>The owner of a model timer.</summary>
public interface ITriggerable
{
    int instanceId { get; }

    /// <summary>The timer has run out. The server is told right after this call.</summary>
    void OnTrigger();
}

/// <summary>Something that exists only until its countdown ends.</summary>
public interface ITemporary
{
    BaseTimer timer { get; }
}
