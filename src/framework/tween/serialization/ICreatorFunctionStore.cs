namespace PLENK.Serialization;

/// <summary>Creator functions by key, whatever they create.</summary>
public interface ICreatorFunctionStore
{
    string[] Keys { get; }

    bool Exists(string key);

    ICreatorFunctionInfo? Get(string key);
}
