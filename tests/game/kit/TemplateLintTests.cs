using System.Reflection;
using PLENK.Localisation;
using Velmora.Kit;

namespace Velmora.Game.Tests;

/// <summary>Builds every template, so that a player never finds an unset reference, or a missing picture or text.</summary>
public sealed class TemplateLintTests : EngineTest
{
    private readonly NullabilityInfoContext nullability = new();

    [Fact]
    public void EveryTemplateIsComplete()
    {
        Assets.Register(typeof(Theme).Assembly);
        Localiser.Initialise("Localisation", "en");

        var faults = Assets.Templates
            .SelectMany(entry => FaultsOf(entry.Value).Select(fault => $"{entry.Key}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    // A missing picture throws while the template is built.
    private IEnumerable<string> FaultsOf(Template template)
    {
        foreach (var component in template.Prototype.GetComponentsInChildren<Component>(includeInactive: true))
        {
            foreach (var field in RequiredFields(component.GetType()).Where(field => HasGap(field.GetValue(component))))
            {
                yield return $"{component.GetType().Name}.{field.Name} is not set";
            }

            if (component is LocalisedText text && !Localiser.GetLocalisedString(text.LocalisedValue.LocalisationKey, out _))
            {
                yield return $"a label in {text.Transform.Parent?.Name} has no text";
            }
        }
    }

    private static bool HasGap(object? value) => value is null || (value is IEnumerable<object?> items && items.Contains(null));

    // What a template sets is internal or public; private and protected fields are run-time state.
    private IEnumerable<FieldInfo> RequiredFields(Type type) => type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        .Where(field => field is { IsPrivate: false, IsFamily: false, IsFamilyAndAssembly: false, FieldType.IsValueType: false })
        .Where(field => nullability.Create(field).ReadState == NullabilityState.NotNull);
}
