using Furrowdale.Engine.Device;

namespace Furrowdale.Engine.Tests;

public class JitProfilesTests
{
    // A launch begins its village's record once, at its first login's answer. A login again in the same program (after
    // a lost link, or as another account) would begin the record again and write, as the program ended, what it alone
    // compiled anew: a few methods in place of the launch's.
    [Fact]
    public void The_village_record_begins_at_the_first_answer_only()
    {
        var launch = new JitProfiles.Stretches();
        Assert.True(launch.BeginsVillage());
        Assert.False(launch.BeginsVillage());
        Assert.False(launch.BeginsVillage());
    }
}
