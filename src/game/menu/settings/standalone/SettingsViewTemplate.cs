/*
 * Builds the settings screen in code and fills the controller's fields as it goes. SettingsState
 * asks for the view by the same path constant that the attribute carries. Each As call stores an
 * element in a field, and the controller's Initialize relies on those fields being set.
 */
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.Settings;

internal static class SettingsViewTemplate
{
    [Template(SettingsDefines.Views.SETTINGS_VIEW)]
    private static SceneObject Build(SettingsViewController view)
    {
        (view.mutedSprite, view.unmutedSprite) = (Sprite.Load(Icons.Mute), Sprite.Load(Icons.Sound));
        // The settings row and the crest editor's box share the page body. The controller hides
        // the row and puts the editor in the box, which starts empty.
        return Overlay(
                Scrim(0.5f),
                Header(
                        BackButton().As(out view.backButton),
                        Title(Keys.settings).As(out view.settingsTitle),
                        Title(Keys.profile_edit_crest).Align(Alignment.Left).Grow().Hidden().As(out view.crestEditorTitle))
                    .Align(Alignment.Left),
                PageBody(
                    Row(Club(view).Width(720f), Options(view).Width(800f)).Gap(40f).Stretch().As(out view.settingsContainer),
                    Box().As(out view.crestEditorContainer)))
            .As(out view.rootCanvas);
    }

    /// <summary>
    /// The two As calls in a row take the button and its text from one element, as the controller
    /// disables the first and recolours the second. The team name gets its text from the
    /// controller.
    /// </summary>
    private static SceneObject Club(SettingsViewController view) =>
        Column(
                MenuTemplates.OwnCrest(440f),
                Title().As(out view.teamName),
                PrimaryButton(Keys.profile_edit_crest, Icons.Edit)
                    .Width(520f)
                    .As(out view.editCrestButton)
                    .As(out view.editCrestButtonText))
            .Gap(40f)
            .Pad(40f, 40f)
            .On(PlateStyle.Panel);

    /// <summary>
    /// The sound button is put together from an icon and a label because the controller changes
    /// both on each press; the other buttons keep their text and icon.
    /// </summary>
    private static SceneObject Options(SettingsViewController view) =>
        Column(
                Pressable(Slab(Row(Icon(Icons.Sound, 44f).As(out view.audioIcon), Label().As(out view.audioText)).Gap(16f)))
                    .Height(Theme.ControlHeight)
                    .As(out view.audioButton),
                SecondaryButton(Keys.binder_archive, Icons.Binder).As(out view.archiveButton),
                SecondaryButton(Keys.settings_cardratios, Icons.Cards).As(out view.distributionInfoButton),
                SecondaryButton(Keys.settings_terms_n_cond, Icons.Document).As(out view.termsAndConditionsButton),
                SecondaryButton(Keys.settings_privpolicy, Icons.Lock).As(out view.privacyPolicyButton),
                StyledButton(PlateStyle.Red, Keys.logout, Icons.Exit).As(out view.logOutButton),
                Note().As(out view.versionText))
            .Stretch()
            .Pad(Theme.Margin, 40f)
            .On(PlateStyle.Panel);
}
