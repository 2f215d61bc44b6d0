using Velmora.Engine.Content;

namespace Velmora.CorePlatform.Content;

/// <summary>
/// One owner's hold on a downloadable asset. It holds at most one load and one instance, so one release undoes any number
/// of loads, and releasing what is not held does nothing.
/// </summary>
/// <param name="rows">For a texture never drawn taller than so many pixels: see <see cref="ContentSystem.Load"/>.</param>
public sealed class LoadableResource<TResource>(string identifier, ContentDefines.Label label, int rows = 0) : ILabeledResource
    where TResource : class
{
    public string Identifier => identifier;

    /// <summary>0 for the texture's full size.</summary>
    public int Rows => rows;

    public ContentDefines.Label Label => label;

    public ContentHandle<TResource>? LoadOperation { get; private set; }

    /// <summary>The object made by the last instantiation, until it is released.</summary>
    public SceneObject? InstantiateOperation { get; private set; }

    /// <summary>Null until a load completes, and again after a release.</summary>
    public TResource? LoadedResource { get; private set; }

    /// <summary>A failure faults the task; the next call tries again.</summary>
    public async Task<TResource> LoadAsync()
    {
        if (LoadOperation is null or { Task.IsFaulted: true })
        {
            LoadOperation = ContentSystem.Load<TResource>(this.GetResourceKey(), rows);
        }

        var operation = LoadOperation;
        var resource = await operation.Task;
        if (operation == LoadOperation)
        {
            LoadedResource = resource;
        }

        return resource;
    }

    /// <summary>
    /// Builds the template registered under the resource's key, and gives its component of the resource's type.
    /// </summary>
    /// <param name="trackHandle">Whether <see cref="ReleaseInstance"/> destroys the object; if not, the caller must.</param>
    public Task<TResource?> InstantiateAsync(Transform? parent, bool instantiateInWorldSpace = false, bool trackHandle = true)
    {
        try
        {
            var instance = ContentSystem.Instantiate(this.GetResourceKey(), parent, instantiateInWorldSpace);
            InstantiateOperation = trackHandle ? instance : null;
            return Task.FromResult(instance.GetComponent<TResource>());
        }
        catch (Exception exception)
        {
            return Task.FromException<TResource?>(exception);
        }
    }

    public void Release()
    {
        Attempt(nameof(Release), () => LoadOperation?.Release());
        LoadOperation = null;
    }

    public void ReleaseInstance()
    {
        Attempt(nameof(ReleaseInstance), () => EngineObject.Destroy(InstantiateOperation));
        InstantiateOperation = null;
    }

    private void Attempt(string operation, Action release)
    {
        try
        {
            release();
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"LoadableResource {operation} Exception: {exception.Message}, Identifier {Identifier}");
        }

        LoadedResource = null;
    }
}
