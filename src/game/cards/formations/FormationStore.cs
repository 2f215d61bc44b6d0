using Velmora.CorePlatform.LineUp;

namespace Velmora.CorePlatform.Formation;

/// <summary>The formation assets by type.</summary>
public sealed class FormationStore : GenericSingleton<FormationStore>
{
    private readonly Dictionary<FormationDefines.FormationType, FormationConfig> formations = [];

    private FormationStore()
    {
        foreach (var config in Assets.LoadAll<FormationConfig>(FormationDefines.CONFIGS))
        {
            if (!formations.TryAdd(config.Formation, config))
            {
                throw new InvalidOperationException("Formation Configs contains more than 1 of the same type");
            }
        }
    }

    /// <summary>Null, with an error logged, for a type that has no asset.</summary>
    public FormationConfig? GetFormation(FormationDefines.FormationType type)
    {
        if (!formations.TryGetValue(type, out var config))
        {
            DebugLogger.LogError($"Formation Config of type {type} has not been implemented");
        }

        return config;
    }

    /// <summary>The path of the editor's pitch layout for a formation; the 4-4-2's for an unknown one.</summary>
    public string GetFormationConfigPath(FormationDefines.FormationType type)
    {
        if (formations.ContainsKey(type))
        {
            return LineUpDefines.FORMATION_CONFIGS + type;
        }

        DebugLogger.LogError($"GetFormationConfigPath Error: Type {type} not found!");
        return LineUpDefines.FORMATION_CONFIGS + FormationDefines.FormationType.Formation442;
    }
}
