using System.Runtime.InteropServices;

namespace Furrowdale.Engine.Rendering;

// How a drawing thread that stands still is told from one at work.
public static partial class RasterBands
{
    /// <summary>The processor time of a thread, read from another: one that it does not move for a while stands still.</summary>
    static class ThreadClock
    {
        [StructLayout(LayoutKind.Sequential)]
        struct TimeSpec
        {
            public long Seconds;
            public long Nanoseconds;
        }

        [DllImport("libc", EntryPoint = "pthread_self")]
        static extern nuint Self();

        [DllImport("libc", EntryPoint = "pthread_getcpuclockid")]
        static extern int ClockOf(nuint thread, out int clock);

        [DllImport("libc", EntryPoint = "clock_gettime")]
        static extern int GetTime(int clock, out TimeSpec time);

        /// <summary>Whether clocks of threads can be read, as on Linux.</summary>
        public static bool Works()
        {
            try
            {
                return OperatingSystem.IsLinux() && Mine() is not 0;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }

        /// <summary>The clock of the calling thread, to be read from others; 0 where there is none.</summary>
        public static int Mine() => ClockOf(Self(), out var clock) == 0 ? clock : 0;

        /// <summary>The processor time in nanoseconds of the thread whose clock it is, or 0.</summary>
        public static long Read(int clock) =>
            clock != 0 && GetTime(clock, out var time) == 0 ? time.Seconds * 1_000_000_000 + time.Nanoseconds : 0;
    }
}
