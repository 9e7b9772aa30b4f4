namespace Furrowdale.Core;

/// <summary>Tries an asynchronous operation several times, without a pause; the last failure is passed on.</summary>
public static class RetryFuncUtils
{
    private const int FIRST_LOGGED_TRY = 2;

    public static async Task<T> Retry<T>(Func<Task<T>> startTask, int times)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        for (var i = 0; ; i++)
        {
            if (i >= FIRST_LOGGED_TRY)
                Logger.Log($"Network Retry connect {i}");
            try
            {
                return await startTask();
            }
            catch (Exception) when (i < times - 1)
            {
                // The next try may do better.
            }
        }
    }
}
