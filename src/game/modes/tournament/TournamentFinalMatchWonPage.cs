/*
 * Presents the won final with the team's name, a fanfare and scene objects carrying card pictures.
 * The match-complete view passes the line-up to LoadCards, which draws starters at random and
 * hands their textures to SetCardImages. The objects under objectsRoot are switched on and off
 * separately from the page, so both continuing and destruction have to hide them.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Cards;
using Velmora.CorePlatform.Match.Models;

namespace Velmora.Tournament.MatchComplete;

/// <summary>The final has been won: the cup stands on the pitch between four of the team's cards.</summary>
public sealed class TournamentFinalMatchWonPage : TournamentMatchCompletePage
{
    internal Text teamName = null!;
    internal Image trophy = null!;
    internal Material[] teamCards = null!;
    internal Material trophyMaterial = null!;
    internal SceneObject objectsRoot = null!;

    /// <summary>Picks the cards at random from the starting eleven. A team too small for that leaves them blank.</summary>
    public void LoadCards(IEnumerable<CardModel<PlayerCardDefinition>> lineup)
    {
        var starters = lineup.Select(card => card.Definition).Where(card => card.Role != CardDefines.Role.Sub).ToList();
        // With fewer starters than places, Take would come up short and SetCardImages would refuse
        // the list with an error.
        if (starters.Count >= teamCards.Length)
        {
            SetCardImages([.. starters.Shuffle().Take(teamCards.Length).Select(card => card.CardFrontTexture)]);
        }
    }

    public void SetCardImages(IReadOnlyList<Texture?> textures)
    {
        // Zip would silently stop at the shorter list and leave some cards unchanged, so unequal
        // counts are refused as a whole.
        if (textures.Count != teamCards.Length)
        {
            DebugLogger.LogError("SetCardImages: card images and serialized textures arrays length mismatch");
            return;
        }

        foreach (var (material, texture) in teamCards.Zip(textures))
        {
            // A card without a front texture gets the blank one, which keeps the others in their
            // places.
            material.Texture = texture ?? CardLook.Blank;
        }
    }

    /// <summary>
    /// Needs a logged-in user.
    /// </summary>
    protected override void OnStarted()
    {
        teamName.Value = UserStore.Instance.User!.TeamName;
        objectsRoot.SetActive(true);
        Sounds.Fanfare.Play();
        continueButton?.Clicked += () =>
        {
            SetActive(false);
            objectsRoot.SetActive(false);
        };
    }

    protected override void OnDestroying()
    {
        // The objects may already be gone when the page is destroyed, as when the whole scene
        // closes.
        if (objectsRoot.IsAlive())
        {
            objectsRoot.SetActive(false);
        }
    }
}
