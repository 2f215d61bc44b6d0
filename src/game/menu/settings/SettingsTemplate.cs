/*
 * Builds the settings page in two columns: sound, language and how to play on the left, help and
 * account on the right. Page calls one method per section, and these put the controls they create
 * into the fields of SettingsPageView through out parameters and As. The language picker is
 * embedded as a LanguageDropdown of its own, with LanguageRow as the template for its rows.
 * Controls that depend on later data, such as flags, the list and the unread badge, start hidden
 * or disabled.
 */
using Velmora.CorePlatform.MainMenu.Common;

namespace Velmora.CorePlatform.MainMenu.Pages.Settings;

internal static class SettingsTemplate
{
    private const float ColumnWidth = 876f;

    /// <summary>
    /// The path is derived from the class name, so renaming SettingsPageView changes it as well.
    /// </summary>
    [Template(MainMenuDefines.Views.PAGES + nameof(SettingsPageView))]
    private static SceneObject Page(SettingsPageView view) =>
        Overlay(
            Scrim(0.5f),
            MenuTemplates.PageHeader(Title(Keys.settings)),
            PageBody(
                Game(view).Dock(Anchor.Left, ColumnWidth),
                Column(Help(view).Grow(), Account(view)).Gap(40f).Stretch().Dock(Anchor.Right, ColumnWidth)));

    private static SceneObject Section(params SceneObject[] rows) => Column(rows).Stretch().Pad(48f, 40f).On(PlateStyle.Panel);

    /// <summary>
    /// How to play takes the height that is left over. It is hidden while the language list is
    /// open, and the top alignment then keeps the other rows in place.
    /// </summary>
    private static SceneObject Game(SettingsPageView view) =>
        Section(
                Row(Icon(Icons.Sound), MenuWidgets.OnOffSwitch(out view.soundEffectsToggle, Keys.settings_sfx).Grow()),
                Divider(),
                Row(
                    Icon(Icons.Globe),
                    Label(Keys.settings_lang).Align(Alignment.Left).Grow(),
                    Template.Embed(out view.languageDropdown, LanguagePicker)),
                HowToPlay().Grow().As(out view.howToPlay))
            .Align(Alignment.Top);

    private static SceneObject HowToPlay() =>
        Pressable(
            Panel(
                PlateStyle.Well,
                Halo(Theme.Blue.WithAlpha(0.45f), 512f),
                Column(
                        Disc(PlateStyle.Lime, Icon(Icons.Play, 72f).Tint(Theme.Night)).Size(152f, 152f),
                        Title(Keys.settings_howtoplay),
                        Body(Loc.Key("settings_howtoplay_hint")).Tint(Theme.Quiet))
                    .Pad(Theme.Gap, 0f)));

    private static SceneObject LanguagePicker(LanguageDropdown view)
    {
        // No row is built here; LanguageDropdown instantiates this template once per language,
        // inside the list below.
        view.languageButtonTemplate = Template.Of<LanguageButton>(LanguageRow);
        // Starts without rows. The offset places it 8 units below the closed control.
        var list = Column().Gap(4f).Stretch().Pad(8f, 8f).On(PlateStyle.Well)
            .Dock(Anchor.Top, 0f, offset: Theme.ControlHeight + 8f);
        // Lets the list grow with the rows that are added later, as their number is not known
        // here.
        list.GetComponent<LayoutGroup>()!.FitHeight = true;
        // The down arrow is visible and the up arrow hidden, to match a dropdown that starts
        // closed.
        var face = Row(
            Flag(out view.flag),
            Lead().Align(Alignment.Left).OneLine().Grow().As(out view.languageText),
            Icon(Icons.ChevronUp, 32f).Hidden().As(out view.upArrow),
            Icon(Icons.ChevronDown, 32f).As(out view.downArrow));
        // The size is fixed to that of the closed control, so the open list hangs over what lies
        // below instead of pushing it down.
        return Box(
                Pressable(Panel(PlateStyle.Well, face.Pad(Theme.Gap, 0f))).Named("Languages").Still().As(out view.button),
                list.EaseIn(from: new Vector2(0f, 16f)).Hidden().As(out view.dropdownObject))
            .Size(440f, Theme.ControlHeight);
    }

    private static SceneObject LanguageRow(LanguageButton view)
    {
        (view.selectedLanguageColor, view.defaultLanguageColor) = (Theme.Edge, Theme.PanelLight);
        var content = Row(
            Flag(out view.languageFlag),
            Body().Align(Alignment.Left).OneLine().Grow().As(out view.languageName),
            Icon(Icons.Check, 32f).Tint(Theme.Lime).As(out view.tick));
        // The colour of this background is set later by SetIsCurrent, from the two colours
        // assigned above.
        return Pressable(Panel(PlateStyle.Solid(Theme.White, Theme.Night), content.Pad(16f, 0f)).As(out view.background))
            .Height(68f)
            .As(out view.button);
    }

    /// <summary>
    /// Disabled until a texture arrives; LanguageButton.SetFlag and LanguageDropdown.ShowFlag then
    /// enable it.
    /// </summary>
    private static SceneObject Flag(out Image flag) =>
        Picture().Size(60f, 40f).Set<Image>(image => image.Enabled = false).As(out flag);

    private static SceneObject Help(SettingsPageView view)
    {
        // The order here is the one on screen, with the archive second; it differs from the order
        // of urlButtons.
        var links = Grid(
            378f, 136f,
            TileButton(Keys.settings_cardratios, Icons.Cards).As(out Button distribution),
            TileButton(Keys.binder_archive, Icons.Binder).As(out Button archive),
            TileButton(Keys.settings_privpolicy, Icons.Lock).As(out Button privacy),
            TileButton(Keys.settings_terms_n_cond, Icons.Document).As(out Button terms));
        // SettingsPageView goes by position: card ratios, privacy, archive at index 2, terms.
        // Swapping two would make the buttons open each other's links.
        view.urlButtons = [new(distribution), new(privacy), new(archive), new(terms)];
        // Hidden until SettingsPageView.OnActivated finds unread messages. It is added to the
        // contact button below, and so is placed relative to that button's corner.
        var unread = Badge("!").At(Anchor.TopRight, -8f, -16f).With(new Bob(4f, 1f)).Hidden().As(out view.newMessageNotification);
        return Section(
            Heading(Loc.Key("settings_help")).Align(Alignment.Left),
            links,
            StyledButton(PlateStyle.Cyan, Keys.help_contact_us, Icons.Chat).As(out view.contactUs).Add(unread));
    }

    /// <summary>
    /// The widths 340 and 416 add up to 756, the same as two tiles of 378 in Help, which keeps the
    /// two sections in line.
    /// </summary>
    private static SceneObject Account(SettingsPageView view) =>
        Section(
            Heading(Loc.Key("settings_account")).Align(Alignment.Left),
            Row(
                SecondaryButton(Keys.logout, Icons.Exit).Width(340f).As(out view.logOutAccount),
                StyledButton(PlateStyle.Red, Keys.account_delete, Icons.Trash).Width(416f).As(out view.deleteAccount)));
}
