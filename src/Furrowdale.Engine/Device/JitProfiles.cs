using System.Runtime;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Has the runtime note the methods that a launch compiles, or takes ready from the precompiled images, and compile
/// those that the last launch noted on a spare core before they are first called, so that a warm launch waits less for
/// the compiler. The start keeps two records, each played from where it begins: one from the launch to the login's
/// answer, and one from there to the village on the screen. A record holds at most 16,384 methods, and the large
/// village's start takes some 20,000 before it shows: kept as one, the record was full soon after the answer, and what
/// the village's models, interface, views and first frame needed was compiled on the main thread at every launch.
/// Without a folder (<see cref="Start"/> not called, as in the tests) none of this does anything; a missing or spoilt
/// record only means that the stretch is compiled as it goes.
/// </summary>
public static class JitProfiles
{
    /// <summary>The record of the launch up to the login's answer.</summary>
    public const string START = "startup.jitprofile";

    /// <summary>The record of the stretch from the login's answer to the village on the screen.</summary>
    public const string VILLAGE = "village.jitprofile";

    /// <summary>Keeps the records in <paramref name="folder"/>, and begins the first; once, as the program starts.</summary>
    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(START);
    }

    /// <summary>
    /// The login's answer has come: the first record is written, and the village's is played and noted from here on.
    /// </summary>
    public static void BeginVillage() => ProfileOptimization.StartProfile(VILLAGE);

    /// <summary>
    /// The village is on the screen: its record is written, and what the play compiles later is not noted, which the
    /// next launch would otherwise compile ahead while its village is built.
    /// </summary>
    public static void End() => Task.Run(() => ProfileOptimization.StartProfile(null)).Forget();
}
