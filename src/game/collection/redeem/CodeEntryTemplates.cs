/*
 * Builds the object trees of the typed-code and camera screens and, through out arguments, fills
 * the fields of the view that will run them. Both screens take their top bar from CodeHeader. Each
 * tree holds the parts for pack codes and for match codes together;
 * AbstractCodeEntryView.Initialize later hides the set that does not fit the code type, so it must
 * run after the template.
 */
namespace Velmora.CorePlatform.QR;

internal static class CodeEntryTemplates
{
    // Room for a code typed with spaces in it, and no more than the field can show.
    private const int LongestEntry = 20;

    /// <summary>
    /// The two pictures share one box and the two text columns follow each other in the panel,
    /// which works because one of each pair is hidden. A new element that suits only one code type
    /// must join packCodeParts or matchCodeParts, or it shows for both.
    /// </summary>
    [Template(QRDefines.MANUAL_CODE_ENTRY_VIEW)]
    private static SceneObject ManualEntry(ManualCodeEntryView view)
    {
        var root = Overlay(
            CanvasOrder.Cover,
            Scrim(0.55f),
            CodeHeader(view, Keys.redeem_enter_code),
            PageBody(
                Box(
                    Halo(Theme.Blue.WithAlpha(0.5f), 760f),
                    Picture("art/redeem/pack-code").As(out SceneObject packArt),
                    Picture("art/redeem/match-code").As(out SceneObject matchArt))
                    .Size(800f, 720f)
                    .At(Anchor.Left, 32f),
                Column(
                    Column(Title(Keys.redeem_claim), Body(Loc.Key("redeem_typing_hint"))).Gap(16f).As(out SceneObject packWords),
                    Column(Title(Keys.enter_friend_code), Body(Loc.Key("redeem_match_typing_hint")))
                        .Gap(16f)
                        .As(out SceneObject matchWords),
                    Field(Keys.redeem_enter_code, TextStyle.Title).Height(136f).Named("code").As(out view.qrCodeField),
                    PrimaryButton(Keys.redeem_confirm).As(out view.submitButton))
                    .Gap(40f)
                    .Pad(Theme.Margin, Theme.Margin)
                    .Stretch()
                    .On(PlateStyle.Panel)
                    .At(Anchor.Right, 32f)
                    .Width(840f)));
        (view.qrCodeField.IsCentered, view.qrCodeField.CharacterLimit) = (true, LongestEntry);
        view.qrCodeField.Placeholder!.Alignment = Alignment.Center;
        (view.packCodeParts, view.matchCodeParts) = ([packArt, packWords], [matchArt, matchWords]);
        return root;
    }

    /// <summary>
    /// Starts in the waiting state: the spinner shows and the text says that the camera is loading,
    /// while the viewfinder and the error notice are hidden. Only the pictures differ between code
    /// types, so each list of parts has a single entry.
    /// </summary>
    [Template(QRDefines.QR_SCAN_VIEW)]
    private static SceneObject Scanner(QRScanView view)
    {
        var root = Overlay(
            CanvasOrder.Cover,
            Backdrop(),
            CodeHeader(view, Keys.redeem_scancode),
            PageBody(
                Column(
                    Box(
                        Picture("art/redeem/pack-code").As(out SceneObject packArt),
                        Picture("art/redeem/match-code").As(out SceneObject matchArt))
                        .Size(600f, 540f),
                    Lead(Loc.Get(Keys.loading_camera)).Height(160f).As(out view.qrCodeText))
                    .Dock(Anchor.Left, 640f),
                Panel(
                    PlateStyle.Well,
                    Picture().Inset(8f).As(out view.cameraOutputImage),
                    Spinner().As(out view.startingSpinner),
                    Picture("art/redeem/viewfinder").Size(560f, 560f).Tint(Theme.Lime).Hidden().As(out view.viewfinder),
                    Notice(Icons.Camera, Heading(Loc.Key("redeem_no_picture"))).Hidden().As(out view.errorSign))
                    .Dock(Anchor.Right, 1104f)));
        (view.packCodeParts, view.matchCodeParts) = ([packArt], [matchArt]);
        return root;
    }

    /// <summary>
    /// Sets both buttons that AbstractCodeEntryView.Initialize wires up. It uses backButton without
    /// a null check, so a screen without this header must supply that button itself. The help
    /// button stays visible for pack codes only.
    /// </summary>
    private static SceneObject CodeHeader(AbstractCodeEntryView view, Keys title) =>
        Header(
            BackButton().As(out view.backButton),
            Title(title),
            SecondaryButton(Loc.Key("redeem_where_to_find"), Icons.Help).Width(440f).As<Button>(out view.helpButton));
}
