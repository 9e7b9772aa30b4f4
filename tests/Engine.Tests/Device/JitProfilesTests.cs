using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public class JitProfilesTests
{
    // A launch notes its village's record once, from its first login's answer to its first village on the screen. A
    // login again in the same program (after a lost link, or as another account) would begin the record again and
    // write, as that login ended, what it alone compiled anew: a few methods in place of the launch's. A village shown
    // before the answer, or one after the record ended, ends nothing.
    [Fact]
    public void The_village_record_begins_at_the_first_answer_and_ends_at_the_first_village_after_it()
    {
        var launch = new JitProfiles.Stretches();
        Assert.False(launch.Ends());
        Assert.True(launch.BeginsVillage());
        Assert.False(launch.BeginsVillage());
        Assert.True(launch.Ends());
        // Another location shown, then a login again and its village.
        Assert.False(launch.Ends());
        Assert.False(launch.BeginsVillage());
        Assert.False(launch.Ends());
    }
}
