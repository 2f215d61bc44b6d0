using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.LineUp;

namespace Velmora.CorePlatform.Match;

/// <summary>
/// Keeps the faces of a match's cards in memory, so that none is shown blank; a face that cannot be had does not keep the
/// match from being played.
/// </summary>
internal sealed class MatchCardPictures
{
    private readonly List<AbstractCardDefinition> cards = [];
    private readonly List<LoadableResource<Texture>> loadedCardTextures = [];

    public Task LoadAsync(params LineUpDefinition[] lineUps)
    {
        cards.AddRange(lineUps.SelectMany(lineUp => lineUp.AllCards));
        loadedCardTextures.AddRange(cards.SelectMany(card => card.GetLoadableResources()));
        return Task.WhenAll(loadedCardTextures.Select(
            picture => AbstractCardDefinition.TryLoadPicturesAsync(picture.LoadAsync, nameof(MatchCardPictures))));
    }

    /// <summary>Also lets go of the holds that the 3D cards took through their definitions.</summary>
    public void Release()
    {
        loadedCardTextures.ForEach(picture => picture.Release());
        cards.ForEach(card => card.UnloadAsyncTextures());
    }
}
