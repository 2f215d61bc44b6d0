/*
 * Explains, after a redemption, that the code can be used again, and lets the player opt out of
 * seeing this in future. Initialize turns the background blur on and clears the tick box;
 * CloseView turns the blur off, saves the choice if the box is ticked, and destroys the view.
 * Destruction is the signal the opener waits for, so closing must reach it even when saving fails.
 */
using Velmora.CorePlatform.MainMenu.Common;
using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.SecondUseCodes;

/// <summary>Tells the player that the code just redeemed has uses left. The opener goes on when it is destroyed.</summary>
public sealed class SecondUseCodesView : AbstractController
{
    public const string VIEW_PATH = "SecondUseCodes/SecondUseCodesView";

    internal Button continueButton = null!;
    internal ToggleButton dontShowAgainTickbox = null!;

    /// <summary>
    /// Set at the first close and never cleared, so a second click cannot save or destroy twice.
    /// </summary>
    private bool isClosingView;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
        dontShowAgainTickbox.SetButtonStartingState(false);
        continueButton.Clicked += CloseView;
    }

    public void CloseView()
    {
        if (isClosingView)
        {
            return;
        }

        isClosingView = true;
        // A failure in the blur or the save is only logged, because the view must still be
        // destroyed for the opener to go on.
        try
        {
            StadiumSceneBridge.Current.BackgroundBlur.Enabled = false;
            // Nothing is written when the box is not ticked, so the stored choice stays as it was.
            if (dontShowAgainTickbox.IsOn)
            {
                new SecondUseCodesData(HasUserHiddenView: true).SaveFile();
            }
        }
        catch (Exception exception)
        {
            DebugLogger.LogError($"SecondUseCodesView CloseView Exception: {exception.Message}");
        }

        // While the application quits, the view is not destroyed from here, and the opener is not
        // set going again.
        if (!IsApplicationQuitting)
        {
            Destroy();
        }
    }

    [Template(VIEW_PATH)]
    private static SceneObject Build(SecondUseCodesView view) =>
        Overlay(
            CanvasOrder.Cover,
            Scrim(0.6f),
            Column(
                Display(Keys.second_use_codes_title).Tint(Theme.Lime).Shadowed().EaseIn(),
                Row(
                    Step(Icons.Scan, Keys.second_use_codes_scan, Keys.second_use_codes_scan_body).EaseIn(0.1f),
                    Icon(Icons.ChevronRight),
                    Step(Icons.Users, Keys.second_use_codes_share, Keys.second_use_codes_share_body).EaseIn(0.2f),
                    Icon(Icons.ChevronRight),
                    Step(Icons.Cards, Keys.second_use_codes_cards, Keys.second_use_codes_cards_body).EaseIn(0.3f)),
                Row(
                    MenuWidgets.TickBox(out view.dontShowAgainTickbox, Keys.second_use_codes_dont_show_again).Width(560f),
                    PrimaryButton(Keys.continue_text).OnBackKey().As(out view.continueButton)))
                .Gap(Theme.Margin)
                .Inset(Theme.Margin));

    /// <summary>
    /// The fixed size and top alignment keep the icons and titles of the three cards level, however
    /// long each translated body is.
    /// </summary>
    private static SceneObject Step(string icon, Keys title, Keys body) =>
        Column(Disc(PlateStyle.Well, Icon(icon, 112f)).Size(208f, 208f), Heading(title), Body(body))
            .Pad(40f, 48f)
            .Align(Alignment.Top)
            .Size(480f, 520f)
            .On(PlateStyle.Panel);
}
