/*
 * Builds the wizard's scene from nested calls, which store the parts that the controllers need in
 * their fields through out arguments. Wizard is the root: it passes builders such as Age and
 * Details to Page, which embeds them hidden until RegisterViewController activates one. Since the
 * fields are filled while the calls run, a part has to be built before other code reads it, and
 * that fixes the order of several statements here. The builders set layout and validation rules,
 * while reactions to clicks belong to the views.
 */
using PLENK.Forms.Examples;
using PLENK.Forms.Validation;
using Velmora.CorePlatform.Content;
using Velmora.CorePlatform.MainMenu.Common;
using static Velmora.CorePlatform.Form.FormTemplates;
using AbstractFormField = PLENK.Forms.Fields.AbstractFormField;

namespace Velmora.CorePlatform.Register;

internal static class RegisterTemplate
{
    /// <summary>
    /// The crest grid is sized for this number: five cells of 312 take 1560 of its 1664 width, and
    /// two rows of 252 take 504 of its 528 height. A larger number needs a larger grid.
    /// </summary>
    private const int OfferedCrests = 10;
    private const int MinPasswordLength = 8;
    private const int MaxPasswordLength = 128;
    private const string EmailPattern = @"^[^@\s]+@[^@\s]+\.[^@\s]+$";

    [Template(RegisterDefines.VIEW)]
    private static SceneObject Wizard(RegisterViewController view)
    {
        // Built ahead of the root because the details page's builder reads view.errorMessage, so
        // that the wizard and the form write to one shared text.
        var error = Lead().Tint(Theme.Red).Shadowed().Size(SheetWidth, 96f).At(Anchor.BottomRight, 80f, 16f)
            .As(out view.errorMessage);
        var progress = Template.Embed(out view.registrationProgressIndicator, Progress);
        var login = SecondaryButton(Keys.login).Width(280f).As(out view.loginButton);
        var root = Overlay(
            Dimmer(),
            Header(BackButton().As(out view.backButton), Title(Keys.register), progress, login),
            PageBody(
                Page(out view.agePage, Age),
                Page(out view.teamNamePage, TeamNameTemplate.Page),
                Page(out view.crestPage, Crests),
                Page(out view.userDetailsForm, form => Details(form, view.errorMessage)),
                Page(out view.consentPage, Consent)),
            error);
        // Has to follow the root, since crestPage is assigned while the root is being built. The
        // list names the parts outside the crest page that give way to its editor.
        view.crestPage.hideTransformsWhenEditing = [progress, login, error];
        return root.As(out view.rootCanvas).Group(out view.canvasGroup);
    }

    /// <summary>
    /// Pages start hidden because they share one body, and SetPage in the controller shows one at a
    /// time. The component is passed to its own builder, which fills its fields, and is also
    /// returned to the wizard through the out argument.
    /// </summary>
    private static SceneObject Page<TPage>(out TPage page, Func<TPage, SceneObject> build) where TPage : Component =>
        Template.Embed(out page, build).EaseIn(from: new Vector2(64f, 0f)).Hidden();

    private static SceneObject Progress(RegistrationProgressIndicator view)
    {
        var bar = Gradient(Theme.Cyan, Theme.Lime, horizontal: true).Inset(10f, 6f).As(out view.bar);
        // With the pivot in the middle of the left edge, scaling x makes the bar grow to the
        // right. It starts at zero width, and RegistrationProgressIndicator later scales it to the
        // share of pages done.
        bar.RectTransform.Pivot = new Vector2(0f, 0.5f);
        view.bar.LocalScale = new Vector3(0f, 1f, 1f);
        return Row(
                Disc(PlateStyle.Well, bar).Size(520f, 28f),
                Picture().With(new DownloadedImage("core", ContentDefines.Label.PackWrappers))
                    .Size(64f, 100f)
                    .As(out view.cardPack))
            .Gap(16f)
            .Pad(Theme.Gap, 0f);
    }

    private static SceneObject Aside(string icon, Keys heading, Keys text) =>
        Column(
                Box(Halo(Theme.Cyan.WithAlpha(0.4f), 560f), Disc(PlateStyle.Panel, Icon(icon, 160f))).Size(304f, 304f),
                Title(heading).Wrapping().Shadowed(),
                Lead(text).Tint(Theme.Silver).Shadowed())
            .Gap(32f);

    private static SceneObject Age(AgePage view)
    {
        var page = Spread(
            Aside(Icons.Calendar, Keys.login_create_dob, Keys.create_account_message),
            Sheet(
                    Title(Loc.Key("account_birthday_prompt")),
                    Row(
                        Labelled(Loc.Key("account_day"), Number(2).Named("Day").As(out view.dayText)).Width(200f),
                        Labelled(Keys.login_create_month, Picker().Named("Month").As(out view.monthDropdown)).Width(416f),
                        Labelled(Keys.login_create_year, Number(4).Named("Year").As(out view.yearText)).Width(248f)),
                    Body(Keys.parent_notice).Tint(Theme.Quiet),
                    Row(PrimaryButton(Keys.login_create_next).As(out view.submitButton)))
                .Gap(56f));
        // Waits until the page is built, because the two fields and the button are null before
        // that. This is why the page is kept in a local instead of being returned at once.
        view.dayText.DefaultButton = view.yearText.DefaultButton = view.submitButton;
        return page;
    }

    private static SceneObject Labelled(Keys caption, SceneObject input) =>
        Column(Tag(caption).Align(Alignment.Left), input).Gap(8f).Stretch();

    /// <summary>
    /// Limits the characters and their count, not the value: a two-digit field takes 45 as readily
    /// as 12.
    /// </summary>
    private static SceneObject Number(int digits) =>
        Field().Set<TextField>(field =>
            (field.Accepts, field.CharacterLimit, field.IsCentered) = (char.IsAsciiDigit, digits, true));

    private static SceneObject Crests(CrestPage view)
    {
        // The array must exist before the offers are built, as the out argument below writes
        // straight into its elements.
        view.crestSelectionItems = new CrestSelectionItem[OfferedCrests];
        // Select is lazy, so the offers are built when the grid spreads them, once. Going through
        // the sequence a second time would build another ten and replace the stored items.
        var offers = Enumerable.Range(0, OfferedCrests).Select(i => Template.Embed(out view.crestSelectionItems[i], CrestOffer));
        return Box(
                Panel(
                        Column(
                                Title(Loc.Key("account_crest_prompt")).Height(72f),
                                Grid(312f, 252f, [.. offers]).Size(1664f, 528f),
                                Row(
                                    SecondaryButton(Keys.lineup_randomise, Icons.Dice).Height(104f).As(out view.randomButton),
                                    PrimaryButton(Keys.crest_create_your_own, Icons.Edit)
                                        .Width(720f)
                                        .As(out view.createYourOwnCrestButton)))
                            .Gap(32f)
                            .As(out view.pagePanel))
                    .As(out view.panel),
                Box().As(out view.crestEditorContainer));
    }

    /// <summary>
    /// The whole tile is the button, and the crest in it is drawn through crestRenderer, so that
    /// CrestSelectionItem can change the crest without rebuilding the tile.
    /// </summary>
    private static SceneObject CrestOffer(CrestSelectionItem view) =>
        Pressable(
                Panel(
                    PlateStyle.Well,
                    Halo(Theme.Blue.WithAlpha(0.5f), 248f),
                    CrestTemplates.ClubCrest(out view.crestRenderer, 208f)))
            .As(out view.button);

    private static SceneObject Details(UserDetailsForm view, Text errorMessage)
    {
        // The form clears this text on validation and on submit, so it must be set before the form
        // is initialised.
        view.errorMessage = errorMessage;
        // The placeholder is left out here because its wording depends on region and age;
        // UserDetailsForm writes it when the page is activated.
        var email = EmailInput(out view.emailInput, placeholder: default)
            .With<RegexValidator>(rule => rule.Pattern = EmailPattern)
            .Set<RegexValidator>(rule => rule.SetErrorMessage(Loc.Get(Loc.Key("account_invalid_email"))));
        // The limits are set before the message is made, since the message reads them back from
        // the rule. It therefore quotes 8 and 128, and follows the constants if they change.
        var password = PasswordInput(out view.passwordInput, Keys.register_create_password)
            .With<TextLengthValidator>(rule => (rule.Min, rule.Max) = (MinPasswordLength, MaxPasswordLength))
            .Set<TextLengthValidator>(rule =>
                rule.SetErrorMessage(Loc.Format(Loc.Key("account_password_length"), rule.Min, rule.Max)));
        view.placeholderEmailText = view.emailInput.Placeholder!;

        // The heading is stored twice, as a text to fade and as a rectangle whose position the
        // fields move to while the player types. The fields start 80 down and are 272 high, which
        // fills the box's 352 exactly, so a change to one of these numbers needs the others
        // adjusted.
        return Spread(
                Aside(Icons.Edit, Loc.Key("account_details_title"), Keys.register_promote),
                Sheet(
                        Box(
                                Heading(Keys.register_enter_email_and_password)
                                    .Dock(Anchor.Top, 56f)
                                    .As(out view.titleText)
                                    .As(out view.titleRoot),
                                Column(email, Complaint(email), password, Complaint(password))
                                    .Gap(0f)
                                    .Stretch()
                                    .Dock(Anchor.Top, 272f, offset: 80f)
                                    .As(out view.formRoot))
                            .Height(352f),
                        MenuWidgets.TickBox(out view.legalAcknowledgeTick, Keys.register_accept_terms),
                        LegalLinks(out view.termsAndConditionsButton, out view.privacyPolicyButton),
                        Row(PrimaryButton(Keys.login_create_next).Named("Submit").As(out view.submitButton)))
                    .Gap(16f))
            .AsFormOf(view, view.submitButton);
    }

    // The room stays while the message is hidden, so that the fields do not jump.
    private static SceneObject Complaint(SceneObject input) =>
        Box(
                Note().Tint(Theme.Red).Align(Alignment.Left).Inset(Theme.Gap, 0f)
                    .With<FormFieldValidationMessage>(message => message.Field = input.GetComponent<AbstractFormField>()!))
            .Height(48f);

    private static SceneObject Consent(ConsentPage view) =>
        Spread(
            Aside(Icons.Users, Loc.Key("account_consent_title"), Keys.parent_notice),
            Sheet(
                    Heading(Keys.register_consent_required).Wrapping(),
                    Lead(Loc.Key("account_consent_body")).Tint(Theme.Silver),
                    LegalLinks(out view.termsAndConditionsButton, out view.privacyPolicyButton),
                    Row(PrimaryButton(Loc.Key("account_consent_given")).Width(560f).As(out view.submitButton)))
                .Gap(48f));

    /// <summary>
    /// Shared by the details and consent pages. The buttons go back through out arguments because
    /// each page raises its own events from them.
    /// </summary>
    private static SceneObject LegalLinks(out Button terms, out Button privacy) =>
        Row(
                QuietButton(Keys.settings_terms_n_cond, Icons.Document).Width(480f).As(out terms),
                QuietButton(Keys.settings_privpolicy, Icons.Lock).Width(432f).As(out privacy))
            .Gap(0f);
}
