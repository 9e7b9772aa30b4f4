using System.Runtime;

namespace Furrowdale.Engine.Device;

/// <summary>
/// Has the runtime note the methods that a launch compiles, or takes ready from the precompiled images, and compile
/// those that the last launch noted on a spare core before they are first called, so that a warm launch waits less for
/// the compiler. The start keeps two records, each played from where it begins: one from the launch to the login's
/// answer, and one from there on, which the runtime writes as the program ends. A record holds at most 16,384 methods,
/// and the large village's start takes some 20,000 before it shows: kept as one, the record was full soon after the
/// answer, and what the village's models, interface, views and first frame needed was compiled on the main thread at
/// every launch. Ending a record writes it, and while it is written (57 ms for the first, of some 14,800 methods) no
/// thread of the program can ready a method that it has not run before, so the second is left to the program's end
/// rather than ended in the play. The second begins once a launch, at its first login's answer: a login again in the
/// same program (after a lost link, or as another account) compiles little that is new, and its record would take the
/// place of the launch's. Without a folder (<see cref="Start"/> not called, as in the tests) none of this does
/// anything; a missing or spoilt record only means that the stretch is compiled as it goes.
/// </summary>
public static class JitProfiles
{
    /// <summary>The record of the launch up to the login's answer.</summary>
    public const string START = "startup.jitprofile";

    /// <summary>
    /// The record from the login's answer on: the village's building, its first frames and the play after them.
    /// </summary>
    public const string VILLAGE = "village.jitprofile";

    static readonly Stretches launch = new();

    /// <summary>Keeps the records in <paramref name="folder"/> and begins the first, as the program starts.</summary>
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

    /// <summary>Where a launch is among its records: the village's begins once.</summary>
    internal sealed class Stretches
    {
        int begun;

        /// <summary>Whether the village's record begins now: it had not begun.</summary>
        public bool BeginsVillage() => Interlocked.Exchange(ref begun, 1) == 0;
    }
}
