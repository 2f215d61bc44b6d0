/*
 * Derives one key from a resource's label and identifier and hands it to ContentResourceUtils,
 * which does the work.
 */
namespace Velmora.CorePlatform.Content;

/// <summary>The content operations for anything that names a downloadable asset.</summary>
public static class ContentResourceExtensions
{
    /// <summary>
    /// Label.ClubEmblems with identifier "7" gives "ClubEmblems/7". The enum member's name is part
    /// of the key, so renaming a member changes it.
    /// </summary>
    public static string GetResourceKey(this ILabeledResource resource) => $"{resource.Label}/{resource.Identifier}";

    public static Task<float> GetDownloadSizeAsync(this ILabeledResource resource) =>
        ContentResourceUtils.GetDownloadSizeAsync(resource.GetResourceKey());

    public static Task<bool> GetIsDownloadedAsync(this ILabeledResource resource) =>
        ContentResourceUtils.GetIsDownloadedAsync(resource.GetResourceKey());

    /// <summary>
    /// Goes straight to the load, without the check for an existing download that
    /// ContentResourceUtils.DownloadAsync makes first.
    /// </summary>
    public static Task DownloadAsync(this ILabeledResource resource) =>
        ContentResourceUtils.LoadAndReleaseAsync(resource.GetResourceKey());

    public static Task DeleteCachedDataAsync(this ILabeledResource resource) =>
        ContentResourceUtils.DeleteCachedDataAsync(resource.GetResourceKey());
}
