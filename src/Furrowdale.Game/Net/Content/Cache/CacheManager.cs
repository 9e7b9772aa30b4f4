namespace Furrowdale.Net;

/// <summary>A download does not fit on the device.</summary>
public class NotEnoughSpaceException() : Exception("No enough free space");

/// <summary>Sizes on disk.</summary>
public static class DiskUtil
{
    public static double ConvertBytesToMegabytes(long bytes) => bytes < 1 ? 0 : bytes / 1024f / 1024f;
}

/// <summary>Looks after the stored pictures, JSON files and sounds: <c>kind/file name/version/file name</c>.</summary>
public class CacheManager : Singleton<CacheManager>
{
    public const int FILE_CACHE_LIFETIME_DAYS = 30;
    public const int BUNDLE_CACHE_LIFETIME_DAYS = 30;

    public string imageCachePath => Platform.DataDirectory + "/Cache/Images";
    public string jsonCachePath => Platform.DataDirectory + "/Cache/Json";
    public string soundCachePath => Platform.DataDirectory + "/Cache/Sounds";

    private string[] cacheDirectories => [imageCachePath, soundCachePath, jsonCachePath];

    /// <summary>Drops what is too old and makes the folders. The game starts even if that fails.</summary>
    public void InitFileCache()
    {
        try
        {
            BundleCache.Expire(TimeSpan.FromDays(BUNDLE_CACHE_LIFETIME_DAYS));
            ValidateCache(Clock.UtcNow.UtcDateTime, FILE_CACHE_LIFETIME_DAYS);
            foreach (var directory in cacheDirectories)
                Directory.CreateDirectory(directory);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(e);
        }
    }

    public bool CheckAvailableSpace(long sizeInBytes) =>
        Math.Round(DiskUtil.ConvertBytesToMegabytes(sizeInBytes), 2) < Platform.Info.FreeMegabytes;

    /// <summary>Deletes every stored file; the bundles stay.</summary>
    public void ClearFileCache()
    {
        Logger.LogInfo("[cache] clear all file cache");
        ValidateCache(Clock.UtcNow.UtcDateTime, 0);
    }

    /// <summary>Deletes the files first stored more than so many days ago; with 0 days, all.</summary>
    public void ValidateCache(DateTime now, int lifeTimeDays)
    {
        foreach (var directory in cacheDirectories.Where(Directory.Exists))
            ValidateCacheDirectory(directory, now, lifeTimeDays);
    }

    private static void ValidateCacheDirectory(string path, DateTime now, int lifeTimeDays)
    {
        try
        {
            foreach (var directory in new DirectoryInfo(path).GetDirectories())
            {
                if (lifeTimeDays == 0 || (now - directory.CreationTimeUtc).TotalDays > lifeTimeDays)
                    directory.Delete(recursive: true);
            }
        }
        catch (UnauthorizedAccessException e)
        {
            Logger.LogError("[cache] unable validate cache. Unauthorized error. " + e.Message);
        }
        catch (PathTooLongException e)
        {
            Logger.LogError("[cache] unable validate cache. Path too long. " + e.Message);
        }
    }
}
