/*
 * Lets the player pick a number of stars and stores it in AppReview.Rating. Build creates the
 * controls and fills the fields, which Initialize needs in place to attach the handlers. A click
 * on a star goes through Choose, which holds the pending rating and redraws the row; Submit saves
 * it, while the later button closes the dialog and leaves the saved rating as it was.
 */
using PLENK.AudioSystem;
using Velmora.CorePlatform.Audio;

namespace Velmora.CorePlatform.Inbox;

/// <summary>The dialog in which the player gives the game one to five stars.</summary>
public sealed class ReviewPromptView : AbstractController
{
    public const string ViewPath = "Review/ReviewPromptView";

    internal Button[] stars = null!;
    internal Button submitButton = null!;
    internal Button laterButton = null!;

    private int rating;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        foreach (var (index, star) in stars.Index())
        {
            // The index starts at 0 and ratings at 1, so the first star gives 1.
            star.Clicked += () => Choose(index + 1);
        }

        submitButton.Clicked += Submit;
        laterButton.Clicked += Destroy;
        // Shows the rating saved earlier. If that is 0, no star is lit and the submit button stays
        // disabled until one is chosen.
        Choose(AppReview.Rating);
    }

    [Template(ViewPath)]
    private static SceneObject Build(ReviewPromptView view)
    {
        var stars = Enumerable.Range(1, AppReview.MostStars)
            .Select(count => Pressable(Box(Icon(Icons.StarOutline, 104f))).Size(128f, 128f).Named($"star {count}"))
            .ToArray();
        // The array must keep the order in which the stars are shown, because a star's position
        // decides its rating.
        view.stars = [.. stars.Select(star => star.GetComponent<Button>()!)];
        return Overlay(
            CanvasOrder.Dialog,
            Scrim().EaseIn(from: Vector2.Zero),
            DialogPanel(
                1040f,
                Title(Loc.Key("review_title")).Wrapping(),
                Body(Loc.Key("review_message")).Tint(Theme.Silver),
                Row(stars).Gap(8f),
                Row(
                    SecondaryButton(Loc.Key("review_later")).Height(104f).OnBackKey().As(out view.laterButton),
                    PrimaryButton(Loc.Key("review_submit")).As(out view.submitButton)))
                .EaseIn());
    }

    private void Choose(int count)
    {
        rating = count;
        submitButton.Interactable = count > 0;
        // Lights the stars whose index is below the count: for 3, those at 0, 1 and 2 turn gold
        // and the rest become quiet outlines.
        foreach (var (index, star) in stars.Index())
        {
            var icon = (Image)star.TargetGraphic!;
            icon.Sprite = Sprite.Load(index < count ? Icons.Star : Icons.StarOutline);
            icon.Color = index < count ? Theme.Gold : Theme.Quiet;
        }
    }

    private void Submit()
    {
        AppReview.Rating = rating;
        Sounds.Reward.Play();
        Destroy();
    }
}
