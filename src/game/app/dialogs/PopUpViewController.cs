using PLENK.UI;
using Velmora.Engine.UI;

namespace Velmora.CorePlatform.Popup;

/// <summary>The standard dialog: a title, a body and up to two buttons. It closes itself once it has been answered.</summary>
public class PopUpViewController : AbstractController
{
    internal Text title = null!;
    internal Text body = null!;
    internal AdvancedButton accept = null!;
    internal Text acceptButtonText = null!;
    internal AdvancedButton decline = null!;
    internal Text declineButtonText = null!;
    internal Button? closeButton;
    internal AdvancedButton backdropButton = null!;

    public event Action? OnAccepted;

    public event Action? OnDeclined;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        if (args is not PopUpViewControllerArgs popUp)
        {
            throw new ArgumentException("PopupView should be initialised with PopUpArgs");
        }

        title.Value = popUp.Title;
        body.Value = popUp.Body?.Replace(@"\n", "<br>");
        SetUpButton(accept, acceptButtonText, popUp.AcceptButtonText, HandleAcceptPressed);
        SetUpButton(decline, declineButtonText, popUp.DeclineButtonText, HandleDeclinePressed);

        if (popUp.ShouldBackdropClosePopup)
        {
            backdropButton.OnOneShotClick += Destroy;
            closeButton?.Clicked += Destroy;
        }
        else
        {
            closeButton?.SetActive(false);
        }
    }

    /// <summary>Closes the dialog without an answer. Harmless once it is gone.</summary>
    public override void Destroy()
    {
        if (this.IsAlive())
        {
            base.Destroy();
        }
    }

    public virtual void HandleAcceptPressed()
    {
        OnAccepted.SafeInvoke();
        Destroy();
    }

    public void HandleDeclinePressed()
    {
        OnDeclined.SafeInvoke();
        Destroy();
    }

    internal static void SetUpButton(AdvancedButton button, Text label, string? text, Action onPressed)
    {
        if (string.IsNullOrEmpty(text))
        {
            button.SetActive(false);
            return;
        }

        label.Value = text;
        button.OnOneShotClick += onPressed;
    }

    /// <summary>What a dialog says. A button without a text is hidden; closing by the backdrop raises neither event.</summary>
    /// <remarks>The body is rich text, in which a backslash and an n also break the line.</remarks>
    public record PopUpViewControllerArgs(
        string Title, string? Body, string? AcceptButtonText = null, string? DeclineButtonText = null,
        bool ShouldBackdropClosePopup = false);
}
