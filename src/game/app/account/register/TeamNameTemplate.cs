/*
 * Lays out the team-name page for both of its uses. The wizard embeds Page directly and keeps the
 * view's default mode, while Renaming switches the mode before building the same page. Reel builds
 * each of the two word columns around a template word that TeamNameSelector copies.
 */
using static Velmora.CorePlatform.Form.FormTemplates;

namespace Velmora.CorePlatform.Register;

internal static class TeamNameTemplate
{
    /// <summary>
    /// Serves as the height of a word, of the highlighted slot and of a scroll step; they must
    /// agree for a word to rest inside the slot.
    /// </summary>
    private const float WordHeight = 80f;

    public static SceneObject Page(TeamNamePage view) =>
        Spread(
            Picture("art/account/new-club")
                .Height(640f)
                .As(out view.crestImage)
                .Add(Label().Tint(Theme.Night).Size(416f, 64f).At(Anchor.Center, 0f, -104f).As(out view.ribbonText)),
            Sheet(
                Title().Height(72f).As(out view.titleText),
                Row(Reel(out view.firstNameSelector).Named("First word"), Reel(out view.secondNameSelector).Named("Second word"))
                    .Stretch()
                    .Grow(),
                Row(
                    SecondaryButton(Keys.lineup_randomise, Icons.Dice).Height(104f).As(out view.randomizeButton),
                    PrimaryButton().As(out view.submitButton).As(out view.submitButtonText)),
                Body().Tint(Theme.Red).Shadowed().Dock(Anchor.Bottom, 56f, offset: -64f).Floating().As(out view.errorMessage)));

    [Template(RegisterDefines.TEAM_NAME_VIEW)]
    private static SceneObject Renaming(TeamNamePage view)
    {
        // Show reads this flag for its captions and behaviour, so it is set while the scene is
        // built, ahead of initialisation.
        view.isRegisterFlow = false;
        return Page(view);
    }

    private static SceneObject Reel(out TeamNameSelector selector) =>
        Template.Embed(out selector, view =>
        {
            var words = Column(Template.Embed(() => Heading().Height(WordHeight)).As(out view.nameTemplate))
                .Gap(0f)
                .Stretch()
                .Size(396f, WordHeight)
                .As(out view.scrollContainer);
            // Needs the container, which the statement above has just assigned.
            view.scrollSnap = new VerticalScrollSnap(view.scrollContainer, WordHeight);
            return Panel(
                    PlateStyle.Well,
                    Slab(PlateStyle.Selected).Inset(16f, 0f).Height(WordHeight),
                    FadingEdges(sideways: false, words).Inset(0f, 40f),
                    Icon(Icons.ChevronUp, 28f).At(Anchor.Top, 0f, 8f),
                    Icon(Icons.ChevronDown, 28f).At(Anchor.Bottom, 0f, 8f))
                .Blocking()
                .Width(444f)
                .With(view.scrollSnap);
        });
}
