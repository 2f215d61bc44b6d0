using Velmora.CorePlatform.Cards.Ingestion;
using Velmora.CorePlatform.Content;

namespace Velmora.CorePlatform.Cards;

/// <summary>A tactic, or a training card: one whose name is no tactic's.</summary>
public sealed class TacticsCardDefinition(CardData cardData) : AbstractCardDefinition(cardData)
{
    private LoadableResource<Texture>? preTrainingIconResource;

    public CardDefines.Tactic TacticType { get; } =
        CardDefines.ParseName<CardDefines.Tactic>(cardData.PlayerName.Trim().Replace(' ', '_').ToUpperInvariant());

    /// <summary>The size of the effect.</summary>
    public float TacticsEventValue => CardData.Value;

    public Texture? PreTrainingIconTexture { get; private set; }

    public ContentDefines.Label PreTrainingResourceLabel => ContentDefines.Label.PreTrainingIcons;

    public override CardDefines.Classification Classification => CardDefines.Classification.Tactic;

    public override string DefaultTexturePath => CardDefines.EMPTY_TACTIC;

    public override string CardBackResourceName => IsEmptyCardDefinition ? CardDefines.GENERIC_BACK : CardDefines.TACTIC_BACK;

    /// <summary>Makes the training's icon the front. The icon stays loaded for the rest of the run.</summary>
    public async Task LoadTrainingIconTextureAsync()
    {
        preTrainingIconResource ??= new LoadableResource<Texture>(CardFrontResourceName, PreTrainingResourceLabel);
        CardFrontTexture = PreTrainingIconTexture = await preTrainingIconResource.LoadAsync();
    }
}
