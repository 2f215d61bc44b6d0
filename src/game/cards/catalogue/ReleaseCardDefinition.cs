/*
 * Represents a binder release as a card, built on empty card data because no catalogue record lies
 * behind it. CardsStore makes one for each configured release, and the texture name selects the
 * front.
 */
using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Cards;

/// <summary>The cover that opens a release on a page of the binder.</summary>
public sealed class ReleaseCardDefinition(string? textureName, IReadOnlyList<string> releaseNames)
    : AbstractCardDefinition(CardData.CreateEmptyData(CardDefines.Classification.None, CardDefines.Role.None))
{
    public IReadOnlyList<string> ReleaseNames => releaseNames;

    public override CardDefines.Classification Classification => CardDefines.Classification.None;

    public override string CardFrontResourceName => string.IsNullOrEmpty(textureName) ? CardDefines.GENERIC_FRONT : textureName;

    public override string CardBackResourceName => CardDefines.GENERIC_BACK;

    /// <summary>
    /// Tests the same condition as CardFrontResourceName, so the generic front and a release's own
    /// texture are each paired with their own label.
    /// </summary>
    public override ContentDefines.Label CardFrontResourceLabel =>
        string.IsNullOrEmpty(textureName) ? ContentDefines.Label.CardTexturesFront : ContentDefines.Label.BinderReleases;

    public override string CardFrontTexturePath => "Binder/Releases/" + CardFrontResourceName;
}
