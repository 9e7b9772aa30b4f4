using System.Runtime;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Has the runtime note the methods that a launch compiles, or takes ready from the precompiled images, and compile
/// those that the last launch noted on a spare core before they are first called, so that a warm launch waits less for
/// the compiler. The start keeps two records, each played from where it begins: one from the launch to the login's
/// answer, and one from there to the village on the screen. A record holds at most 16,384 methods, and the large
/// village's start takes some 20,000 before it shows: kept as one, the record was full soon after the answer, and what
/// the village's models, interface, views and first frame needed was compiled on the main thread at every launch.
/// Each stretch is noted once a launch, from its first login's answer to its first village on the screen: a login
/// again in the same program (after a lost link, or as another account) compiles little that is new, and its record
/// would take the place of the launch's. Without a folder (<see cref="Start"/> not called, as in the tests) none of this
/// does anything; a missing or spoilt record only means that the stretch is compiled as it goes.
/// </summary>
public static class JitProfiles
{
    /// <summary>The record of the launch up to the login's answer.</summary>
    public const string START = "startup.jitprofile";

    /// <summary>The record of the stretch from the login's answer to the village on the screen.</summary>
    public const string VILLAGE = "village.jitprofile";

    static readonly Stretches launch = new();

    /// <summary>Keeps the records in <paramref name="folder"/>, and begins the first; once, as the program starts.</summary>
    public static void Start(string folder)
    {
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(START);
    }

    /// <summary>
    /// The login's answer has come: the first record is written, and the village's is played and noted from here on.
    /// Only the launch's first answer begins it.
    /// </summary>
    public static void BeginVillage()
    {
        if (launch.BeginsVillage())
            ProfileOptimization.StartProfile(VILLAGE);
    }

    /// <summary>
    /// The village is on the screen: its record is written, and what the play compiles later is not noted, which the
    /// next launch would otherwise compile ahead while its village is built. Only the first village after the record
    /// began ends it.
    /// </summary>
    public static void End()
    {
        if (launch.Ends())
            Task.Run(() => ProfileOptimization.StartProfile(null)).Forget();
    }

    /// <summary>Where a launch is among its records: each begins and ends once.</summary>
    internal sealed class Stretches
    {
        const int First = 0;
        const int Second = 1;
        const int Over = 2;
        int stretch = First;

        /// <summary>Whether the village's record begins now: it was still the launch's first.</summary>
        public bool BeginsVillage() => Interlocked.CompareExchange(ref stretch, Second, First) == First;

        /// <summary>Whether the village's record ends now: it had begun and not ended.</summary>
        public bool Ends() => Interlocked.CompareExchange(ref stretch, Over, Second) == Second;
    }
}
