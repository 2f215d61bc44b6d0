using System.Reflection;

namespace PLENK.Serialization;

/// <summary>A constructor or static function that makes a <typeparamref name="T"/> from stored arguments.</summary>
public sealed class CreatorFunctionInfo<T> : ICreatorFunctionInfo where T : class
{
    private readonly MethodBase method;
    private readonly Func<MethodBase, object?[], object?[]>? mapArgs;

    /// <summary>The two mappings let a parameter be stored as another type, such as a function by its name.</summary>
    public CreatorFunctionInfo(
        MethodBase method, Func<Type, Type>? mapArgTypes = null, Func<MethodBase, object?[], object?[]>? mapArgs = null)
    {
        this.method = method;
        this.mapArgs = mapArgs;
        ArgNames = [.. method.GetParameters().Select(parameter => parameter.Name!)];
        RealArgTypes = [.. method.GetParameters().Select(parameter => parameter.ParameterType)];
        SerializedArgTypes = mapArgTypes is null ? RealArgTypes : [.. RealArgTypes.Select(mapArgTypes)];
    }

    public IReadOnlyList<Type> SerializedArgTypes { get; }
    public IReadOnlyList<Type> RealArgTypes { get; }
    public IReadOnlyList<string> ArgNames { get; }

    public T? Invoke(params object?[] args)
    {
        var arguments = mapArgs?.Invoke(method, args) ?? args;
        return (T?)(method is ConstructorInfo constructor
            ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null)
            : method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, arguments, culture: null));
    }
}
