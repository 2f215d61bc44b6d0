/*
 * Exercises what lies over the game: the loading screen, the delay overlay and the dialogs. Most
 * tests interrupt a transition or answer a dialog and then compare the shared list of heard
 * events, where both order and repetition matter. Whether an overlay is up is judged by whether
 * the pointer finds an element in the corner of the screen. Dialogs are opened under a common
 * root, whose child count shows what is still open.
 */
using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Loading;
using Velmora.CorePlatform.Popup;
using Velmora.Engine.UI;
using Velmora.Kit;
using static Velmora.CorePlatform.Popup.PopUpViewController;

namespace Velmora.Game.Tests;

public sealed class OverlayTests : InputTest
{
    /// <summary>
    /// A point near the edge, outside the dialog's own box, so that a click here lands on the
    /// backdrop.
    /// </summary>
    private static readonly Vector2 Corner = new(20f);

    private readonly StateMachine root = new SceneObject("Root").AddComponent<StateMachine>();
    private readonly List<string> heard = [];

    public OverlayTests()
    {
        Assets.Register(typeof(LoadingScreen).Assembly);
        Localiser.Initialise("Localisation", "en");
        root.Initialize(parent: null);
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }
    }

    private static bool IsScreenBlocked => Pointer.ElementAt(Corner) is not null;

    [Fact]
    public void InterruptedLoadingTransitionsRaiseEachListenerOnceAndInOrder()
    {
        var loading = LoadingScreen.Instance;
        loading.Transition(() => heard.Add("action"));
        Step(3);
        // The transition is cut short by a hide, and that hide by a show, each after three frames.
        // The action must still run once, and the interrupted hide must still report its end
        // before the show reports its start.
        loading.Hide();
        Step(3);
        loading.OnHideEnded += () => heard.Add("hidden");
        loading.OnShowStarted += () => heard.Add("showing");
        loading.OnShowEnded += () => heard.Add("shown");
        loading.Show();
        StepSeconds(2f);
        Assert.True(IsScreenBlocked);

        // This second hide runs to its end without adding another entry, so a listener is dropped
        // once it has been raised.
        loading.Hide();
        StepSeconds(2f);
        Assert.False(IsScreenBlocked);
        Assert.Equal(["action", "hidden", "showing", "shown"], heard);
    }

    [Fact]
    public void AHeldLoadingScreenHidesOnlyOnceItsLastHoldIsReleased()
    {
        var loading = LoadingScreen.Instance;
        // One hold is taken before the transition and one during it, and both must keep the screen
        // up.
        var first = loading.Hold();
        loading.Transition(() => heard.Add("action"));
        var second = loading.Hold();
        StepSeconds(2f);
        Assert.True(IsScreenBlocked);
        // The hide has been asked for and is waiting for the holds, which counts as hiding
        // although the screen still blocks.
        Assert.True(loading.IsHiding);

        first.Dispose();
        // Releasing a hold twice must count once, or it would release the second hold as well.
        first.Dispose();
        StepSeconds(2f);
        Assert.True(IsScreenBlocked);

        second.Dispose();
        StepSeconds(2f);
        Assert.False(IsScreenBlocked);
        Assert.False(loading.IsHiding);
        Assert.Equal(["action"], heard);
    }

    [Fact]
    public void ShowingTheDelayOverlayDuringItsFadeOutKeepsIt()
    {
        // There is no delay screen in the scene yet, and asking for one then gives null instead of
        // failing.
        Assert.Null(DelayScreenController.Show());
        Assets.GetTemplate(LoadingDefines.DELAY_SCREEN_VIEW).Instantiate(parent: null);

        DelayScreenController.Show()!.Hide();
        Step(3);
        // The fade-out is three frames old at this point. If it ran on, the overlay would be gone
        // within the second that follows.
        var ending = DelayScreenController.Show()!;
        StepSeconds(1f);
        Assert.True(IsScreenBlocked);

        ending.Hide();
        StepSeconds(1f);
        Assert.False(IsScreenBlocked);
    }

    [Fact]
    public void ADialogIsAnsweredOnceAndItsBackdropOnlyDismissesWhenAllowed()
    {
        // The verbatim string holds a backslash and an n as two characters, which the dialog turns
        // into a line break tag. No decline text is given, so that button stays hidden.
        var firm = Show(new PopUpViewControllerArgs("Title", @"One\nTwo", "Yes"));
        Assert.Equal("One<br>Two", firm.body.Value);
        Assert.False(firm.decline.SceneObject.ActiveSelf);
        // This dialog may not be dismissed, so neither the backdrop nor the Escape key answers it.
        // Only the accept button adds an entry, and destroying the dialog afterwards adds no
        // second one.
        Click(Corner);
        Hit(Key.Escape);
        Click(firm.accept);
        firm.Destroy();

        var dismissible = Show(PopUpDefines.Args.QUIT_MATCH);
        // A click on the dialog's own body must not count as one on the backdrop. The click in the
        // corner then closes it without raising either callback, so the list stays as it was.
        Click(dismissible.body);
        Assert.False(dismissible.IsDestroyed);
        Click(Corner);

        Assert.Equal(["accepted"], heard);
        Assert.Equal(0, root.ChildCount);
    }

    [Fact]
    public void EveryBackPressClosesOnlyTheTopDialog()
    {
        PopUpViewController[] dialogs = [.. Enumerable.Range(0, 6).Select(_ => Show(PopUpDefines.Args.QUIT_MATCH))];

        // The index doubles as the number of dialogs left: closing the one at index 5 leaves five.
        for (var open = dialogs.Length - 1; open >= 0; open--)
        {
            Hit(Key.Escape);
            Assert.True(dialogs[open].IsDestroyed);
            Assert.Equal(open, root.ChildCount);
        }
    }

    [Fact]
    public void ABackPressThatUncoversAnotherBackButtonPressesOnlyTheFirst()
    {
        Button front = null!, behind = null!;
        var page = new Template(() => Ui.Overlay(CanvasOrder.Dialog, Ui.Scrim(), Ui.CloseButton().As(out front)))
            .Instantiate(root.Transform);
        new Template(() => Ui.Overlay(Ui.BackButton().As(out behind))).Instantiate(root.Transform);
        // Closing the page uncovers the other back button while the key press is still being
        // handled. That same press must not go on to it, and only the next one may.
        front.Clicked += () => page.SetActive(false);
        behind.Clicked += () => heard.Add("left the screen");
        Step(2);

        Hit(Key.Escape);
        Assert.False(page.ActiveSelf);
        Assert.Empty(heard);

        Hit(Key.Escape);
        Assert.Equal(["left the screen"], heard);
    }

    [Fact]
    public void TwoPresetsLeadOnToSupportButNotTheirCopies()
    {
        // The copy equals the preset by value but is another instance, and accepting it opens
        // nothing. The lead to support therefore hangs on the preset instance itself.
        Show(PopUpDefines.Args.GENERIC_ERROR with { }).HandleAcceptPressed();
        Assert.Null(OpenDialog());

        Show(PopUpDefines.Args.GENERIC_ERROR).HandleAcceptPressed();
        OpenDialog()!.HandleDeclinePressed();

        // This preset leads to support when declined rather than when accepted. Its own decline is
        // held back and is heard only after the support dialog has been answered.
        Show(PopUpDefines.Args.MATCHMAKING_ERROR_GENERIC_RETRY).HandleDeclinePressed();
        Assert.Equal(["accepted", "accepted"], heard);
        OpenDialog()!.HandleDeclinePressed();
        Assert.Equal(["accepted", "accepted", "declined"], heard);

        // Dialogs already destroyed are left out, and finding two open ones at once would throw.
        static PopUpViewController? OpenDialog() =>
            Scenes.FindAll<PopUpViewController>().SingleOrDefault(dialog => !dialog.IsDestroyed);
    }

    [Fact]
    public void ATextDialogShowsItsKindsOfFieldAndAcceptsOnlyWhenTheyAreFilledIn()
    {
        string[]? accepted = null;
        var reset = Open(PopUpDefines.TextPopupType.ResetCodeAndPassword);
        Assert.Equal("ResetCode Password", ShownKinds(reset));
        // Opening the dialog must not put the caret into a field by itself.
        Assert.Null(TextField.Focused);

        // Both fields must be filled, and a code with a letter in it is refused even then: 12a4
        // fails where 1234 passes with the same password.
        foreach (var (code, password, acceptable) in new[]
        {
            ("", "", false), ("1234", "", false), ("12a4", "secret", false), ("1234", "secret", true),
        })
        {
            Field(reset, PopUpDefines.TextPopupInputFieldType.ResetCode).Text = code;
            Field(reset, PopUpDefines.TextPopupInputFieldType.Password).Text = password;
            Assert.Equal(acceptable, reset.accept.Interactable);
        }

        reset.HandleAcceptPressed();
        Assert.Equal(["1234", "secret"], accepted!);
        // The texts are handed over before the fields are emptied, so the caller gets them and the
        // dialog keeps none.
        Assert.All(reset.inputFields, slot => Assert.Empty(slot.InputField.Text));
        Assert.Equal(["accepted"], heard);

        var email = Open(PopUpDefines.TextPopupType.Email);
        Assert.Equal("EmailAddress", ShownKinds(email));
        Assert.Null(TextField.Focused);
        // One letter is enough here, as the dialog asks for some text and not for a well-formed
        // address.
        Field(email, PopUpDefines.TextPopupInputFieldType.EmailAddress).Text = "x";
        Assert.True(email.accept.Interactable);

        TextPopUpViewController Open(PopUpDefines.TextPopupType type)
        {
            // The texts come through the callback, while the accept event of the base class is
            // heard separately, which shows that both are raised.
            var dialog = (TextPopUpViewController)PopUpDefines.ShowTextFieldPopup(
                root, new TextPopUpViewController.Args(type, "Title", "Body", "Yes", "No"), texts => accepted = texts);
            ((PopUpViewController)dialog).OnAccepted += () => heard.Add("accepted");
            StepSeconds(0.5f);
            return dialog;
        }

        // The dialog has slots for kinds it does not show, so only those with an active field are
        // listed.
        static string ShownKinds(TextPopUpViewController dialog) => string.Join(
            ' ', dialog.inputFields.Where(slot => slot.InputField.SceneObject.ActiveSelf).Select(slot => slot.FieldType));

        static TextField Field(TextPopUpViewController dialog, PopUpDefines.TextPopupInputFieldType kind) =>
            dialog.inputFields.Single(slot => slot.FieldType == kind).InputField;
    }

    private PopUpViewController Show(PopUpViewControllerArgs args)
    {
        var dialog = PopUpDefines.ShowPopup(root, args, () => heard.Add("accepted"), () => heard.Add("declined"));
        // Half a second lets the dialog finish opening before a test clicks on it.
        StepSeconds(0.5f);
        return dialog;
    }
}
