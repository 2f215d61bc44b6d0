using System.Reflection;

namespace Velmora.Engine;

/// <summary>
/// Built-in assets by resource path: templates and data declared in code, and the files shipped beside the program.
/// </summary>
public static class Assets
{
    private const BindingFlags Builders =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Scanned = [];
    private static readonly Dictionary<string, Template> TemplatesByPath = [];
    private static readonly Dictionary<string, Lazy<object>> DataByPath = [];

    /// <summary>The folder of the shipped files.</summary>
    public static string Folder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    public static IReadOnlyDictionary<string, Template> Templates => TemplatesByPath;

    /// <summary>Registers every method marked <see cref="TemplateAttribute"/> or <see cref="AssetAttribute"/>, once.</summary>
    public static void Register(Assembly assembly)
    {
        if (!Scanned.Add(assembly))
        {
            return;
        }

        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMethods(Builders)))
        {
            foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
            {
                TemplatesByPath.Add(template.Path, TemplateFrom(method, template.Path));
            }

            if (method.GetCustomAttribute<AssetAttribute>() is { } asset)
            {
                Register(asset.Path, () => Invoke(method));
            }
        }
    }

    /// <summary>Registers a data asset, made on its first load and shared from then on.</summary>
    public static void Register(string path, Func<object> create) => DataByPath[path] = new Lazy<object>(create);

    public static Template? FindTemplate(string path) => TemplatesByPath.GetValueOrDefault(path);

    public static Template GetTemplate(string path) =>
        FindTemplate(path) ?? throw new ArgumentException($"There is no template \"{path}\".");

    /// <summary>
    /// The data asset at the path or, for a template, its prototype (the object or a component of it).
    /// Null when the path is unknown; an asset of another type is an <see cref="InvalidCastException"/>.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (DataByPath.TryGetValue(path, out var data))
        {
            return (T)data.Value;
        }

        if (FindTemplate(path)?.Prototype is not { } prototype)
        {
            return null;
        }

        return prototype as T ?? prototype.GetComponent<T>()
            ?? throw new InvalidCastException($"\"{path}\" is no {typeof(T).Name}.");
    }

    /// <summary>Loads on the next frame, so that what the caller has just shown is drawn first; as <see cref="Load{T}"/>.</summary>
    public static async Task<T?> LoadAsync<T>(string path) where T : class
    {
        await Frames.Next();
        return Load<T>(path);
    }

    /// <summary>Every data asset of the type whose path starts with the prefix, in the order of their paths.</summary>
    /// <remarks>
    /// By path rather than by entry: the queries' code over a pair of path and asset, a struct, would be compiled on the
    /// first call, in the frame of a screen's first visit, where over paths it is code that every query of objects shares.
    /// </remarks>
    public static List<T> LoadAll<T>(string prefix) =>
    [
        .. DataByPath.Keys
            .Where(path => path.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(path => DataByPath[path].Value)
            .OfType<T>(),
    ];

    /// <summary>
    /// Lets go of the art that only the engine's caches hold: the drawings of the pictures read lately, and the rasters and
    /// natural-size textures of vector art that the last frame did not show. A collection afterwards returns the memory.
    /// Downloaded content already goes with its last holder. What stays: each shipped picture, once loaded, is kept by path
    /// for the run with its file and its parsed drawing, and the atlas pages keep what was set in them, shown or not, up to
    /// their limit.
    /// </summary>
    public static void UnloadUnused()
    {
        UI.SvgDrawings.Shared.Clear();
        UI.VectorSprite.DropAllNotShown();
    }

    /// <summary>The shipped file at the path with the first of the extensions that exists, or null.</summary>
    public static string? FindFile(string path, params ReadOnlySpan<string> extensions)
    {
        foreach (var extension in extensions)
        {
            var file = Path.Combine(Folder, path + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }

        return null;
    }

    private static Template TemplateFrom(MethodInfo method, string path)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        return method.GetParameters() is [var view]
            ? Template.Of(view.ParameterType, component => (SceneObject)Invoke(method, component), name)
            : new Template(() => (SceneObject)Invoke(method), name);
    }

    private static object Invoke(MethodInfo method, params object[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null)!;
}
