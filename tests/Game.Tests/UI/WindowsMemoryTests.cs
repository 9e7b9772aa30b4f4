namespace Furrowdale.Tests.UI;

public class WindowsMemoryTests
{
    [Theory]
    [InlineData(WindowsMemory.WORTH_GIVING_BACK, true)]
    [InlineData(WindowsMemory.WORTH_GIVING_BACK - 1, false)]
    [InlineData(0, false)]
    public void It_gives_memory_back_once_the_heap_has_grown_enough_since_its_last_full_collection(
        long grown,
        bool givesBack
    )
    {
        var given = 0;
        var memory = new WindowsMemory(() => grown, () => given++);

        Assert.Equal(givesBack, memory.AfterWindowsClosed());
        Assert.Equal(givesBack ? 1 : 0, given);
    }
}
