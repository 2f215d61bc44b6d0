namespace PLENK.Serialization;

/// <summary>The creator functions of a <typeparamref name="T"/>, by key. A key can be added only once.</summary>
public sealed class CreatorFunctionStore<T> : ICreatorFunctionStore where T : class
{
    private readonly OrderedDictionary<string, CreatorFunctionInfo<T>> creatorFunctionInfos = [];

    public string[] Keys => [.. creatorFunctionInfos.Keys];

    [System.Diagnostics.CodeAnalysis.DisallowNull]
    public CreatorFunctionInfo<T>? this[string key]
    {
        get => creatorFunctionInfos.GetValueOrDefault(key);
        set => Add(key, value);
    }

    public void Add(string key, CreatorFunctionInfo<T> info) => creatorFunctionInfos.Add(key, info);

    public bool Exists(string key) => creatorFunctionInfos.ContainsKey(key);

    public ICreatorFunctionInfo? Get(string key) => this[key];
}
