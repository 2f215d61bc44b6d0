using System.Reflection;
using PLENK.Serialization;
using PLENK.Tween.Easings;
using PLENK.Tween.Extensions;

namespace PLENK.Tween.Serialization;

/// <summary>Every animation constructor and builder whose arguments can be stored. An easing is stored by its name.</summary>
public static class TweenCreatorFunctions
{
    private static readonly Type EasingType = typeof(Func<float, float>);

    private static readonly Type[] constructorTypes =
    [
        typeof(MoveAnimation), typeof(RotateAnimation), typeof(ScaleAnimation), typeof(RendererColorFadeAnimation),
        typeof(UIColorFadeAnimation), typeof(RendererFadeAnimation), typeof(UIFadeAnimation),
    ];

    private static readonly Type[] extensionMethodTypes =
    [
        typeof(TransformAnimationExtensions), typeof(RectTransformAnimationExtensions),
        typeof(RendererAnimationExtensions), typeof(UIComponentAnimationExtensions),
    ];

    public static CreatorFunctionStore<AbstractAnimation> Store { get; set; } = CreateStore();

    public static bool MethodFilter(MethodBase function) =>
        ParameterTypes(function).All(type => type == EasingType || ArgsList.IsSupportedType(type));

    public static string StringifyConstructor(ConstructorInfo constructor) =>
        $".ctor:{constructor.DeclaringType!.Name}{StringifyMethodParams(constructor)}";

    public static string StringifyExtMethod(MethodInfo function) => $".ext:{function.Name}{StringifyMethodParams(function)}";

    public static string StringifyMethodParams(MethodBase function) =>
        $"({string.Join(',', ParameterTypes(function).Select(type => type.Name))})";

    public static Type MapArgTypes(Type type) => type == EasingType ? typeof(string) : type;

    /// <summary>Replaces easing names by their functions; a missing or unknown name is linear.</summary>
    public static object?[] MapArgs(MethodBase function, object?[] arguments)
    {
        var types = ParameterTypes(function);
        return [.. arguments.Select((argument, i) => types.ElementAtOrDefault(i) == EasingType ? Easing(argument) : argument)];
    }

    private static Func<float, float> Easing(object? name) =>
        EasingFunctionStore.EasingFunctions.GetValueOrDefault(name as string ?? "", Ease.Linear.None);

    private static Type[] ParameterTypes(MethodBase function) => [.. function.GetParameters().Select(p => p.ParameterType)];

    private static CreatorFunctionStore<AbstractAnimation> CreateStore()
    {
        var store = new CreatorFunctionStore<AbstractAnimation>();
        Register(constructorTypes, type => type.GetConstructors(), StringifyConstructor);
        Register(extensionMethodTypes, type => type.GetMethods(BindingFlags.Public | BindingFlags.Static), StringifyExtMethod);
        return store;

        void Register<TFunction>(Type[] types, Func<Type, TFunction[]> functionsOf, Func<TFunction, string> keyOf)
            where TFunction : MethodBase
        {
            // Reflection promises no order; the tokens give the order of declaration.
            foreach (var function in types.SelectMany(type => functionsOf(type).OrderBy(member => member.MetadataToken)))
            {
                if (MethodFilter(function))
                {
                    store.Add(keyOf(function), new(function, MapArgTypes, MapArgs));
                }
            }
        }
    }
}
