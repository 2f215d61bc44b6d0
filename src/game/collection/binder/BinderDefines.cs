/*
 * Keeps the binder's resource paths together, built up from BASE_PATH, and picks the path of a
 * card's detail texture by the type of its definition.
 */
using Velmora.CorePlatform.Cards;

namespace Velmora.CorePlatform.Binder;

/// <summary>The resource paths and tints of the binder.</summary>
public static class BinderDefines
{
    public const string BASE_PATH = "Binder/";
    public const string RELEASES_PATH = BASE_PATH + "Releases/";
    public const string RELEASE_TEXTURES = BASE_PATH + "BinderPageTextures/";

    /// <summary>
    /// These have to be constants, as the Template attributes in BinderTemplates take BinderView
    /// and BinderCard as arguments.
    /// </summary>
    internal const string BinderView = BASE_PATH + "BinderView";
    internal const string BinderCard = BASE_PATH + "BinderCard";
    internal const string PlayerCardRender = BASE_PATH + "PlayerCardDetailsRenderTexture";
    internal const string TacticsCardRender = BASE_PATH + "TacticsCardDetailsRenderTexture";
    internal const string VisualCardRender = BASE_PATH + "VisualCardDetailsRenderTexture";

    public static readonly Color NotCollectedCardColor = new(0.5f, 0.5f, 0.5f);

    private static readonly Dictionary<Type, string> RenderTexturePaths = new()
    {
        [typeof(PlayerCardDefinition)] = PlayerCardRender,
        [typeof(TacticsCardDefinition)] = TacticsCardRender,
        [typeof(VisualCardDefinition)] = VisualCardRender,
    };

    /// <summary>
    /// The lookup is by exact type: a class derived from PlayerCardDefinition is not found under
    /// its base and throws, so a new kind of card needs an entry of its own.
    /// </summary>
    public static string GetRenderTexturePath(Type type) =>
        RenderTexturePaths.GetValueOrDefault(type)
            ?? throw new ArgumentException($"RenderTexture of type {type.Name} not found!");
}
