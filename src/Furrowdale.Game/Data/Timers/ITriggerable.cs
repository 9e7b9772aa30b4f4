namespace Furrowdale.Data;

/// <summary>The owner of a model timer.</summary>
public interface ITriggerable
{
    int instanceId { get; }

    /// <summary>The timer has run out. The server is told right after this call.</summary>
    void OnTrigger();

    /// <summary>
    /// The server has refused the trigger, and no answer has set the timer since: what <see cref="OnTrigger"/> marked
    /// as waiting for the answer is free again until the timer triggers anew.
    /// </summary>
    void OnTriggerRefused() { }
}

/// <summary>Something that exists only until its countdown ends.</summary>
public interface ITemporary
{
    BaseTimer timer { get; }
}
