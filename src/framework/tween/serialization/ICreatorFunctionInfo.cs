namespace PLENK.Serialization;

/// <summary>The parameters of a creator function.</summary>
public interface ICreatorFunctionInfo
{
    /// <summary>The types in which the arguments are stored.</summary>
    IReadOnlyList<Type> SerializedArgTypes { get; }

    /// <summary>The types that the function takes.</summary>
    IReadOnlyList<Type> RealArgTypes { get; }

    IReadOnlyList<string> ArgNames { get; }
}
