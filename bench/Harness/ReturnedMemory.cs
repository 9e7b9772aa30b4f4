using Furrowdale.Engine;
using Furrowdale.Engine.Device;

namespace Furrowdale.Bench;

/// <summary>
/// The loading's memory given back where the game asks the host for it, as the window program does
/// (<c>WindowHost.ReturnMemory</c>, <see cref="ManagedHeap.GiveBack"/>): the headless host leaves it to the runtime, so
/// that a budget timed after a launch would carry the young collections that the window's full one spares it, or be
/// spared more by one made later.
/// </summary>
static class ReturnedMemory
{
    /// <summary>Has the host give the memory back as the window does, from now on; counts the times it was asked.</summary>
    public static void AsTheWindow(HeadlessHost host) =>
        host.MemoryReturned = () =>
        {
            Times++;
            ManagedHeap.GiveBack();
        };

    /// <summary>How many times the game has given the memory back.</summary>
    public static int Times { get; private set; }

    /// <summary>Stops where a launch has given nothing back by the first window: that would not be what a player gets.</summary>
    public static void CheckGivenBack()
    {
        if (Times == 0)
            throw new InvalidOperationException("The launch gave the loading's memory back nowhere.");
    }
}
