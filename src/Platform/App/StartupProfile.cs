using System.Runtime;

namespace FiveDays.Platform.App;

/// <summary>
/// Compiles the code a start needs on spare cores: each run records which methods its start compiled, and the next
/// run compiles them ahead on other threads while the main thread opens the window and builds the first scene. The
/// record lives in the user's cache folder; where that cannot be written, the start simply compiles as it goes.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts recording and playing back under <c>$XDG_CACHE_HOME/<paramref name="app"/></c> (or the platform's cache folder).</summary>
    public static void Start(string app)
    {
        try
        {
            var folder = Path.Combine(CacheRoot(), app);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // No cache to keep it in: nothing is lost but a faster next start.
        }
    }

    private static string CacheRoot()
    {
        var cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!string.IsNullOrWhiteSpace(cache)) return cache;
        if (!OperatingSystem.IsLinux()) return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
    }
}
