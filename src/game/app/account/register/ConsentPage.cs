/*
 * Turns the clicks on its three buttons into events. It opens no document, sends nothing and does
 * not close itself, so what follows a click is up to the subscribers.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>The last page for a child: a parent reads the terms and agrees.</summary>
public sealed class ConsentPage : AbstractController
{
    internal Button termsAndConditionsButton = null!;
    internal Button privacyPolicyButton = null!;
    internal Button submitButton = null!;

    public event Action? OnTermsAndConditionsClicked;

    public event Action? OnPrivacyPolicyClicked;

    public event Action? OnSubmit;

    /// <summary>
    /// Each lambda reads its event at the click, so listeners may subscribe after this call.
    /// </summary>
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        termsAndConditionsButton.Clicked += () => OnTermsAndConditionsClicked.SafeInvoke();
        privacyPolicyButton.Clicked += () => OnPrivacyPolicyClicked.SafeInvoke();
        submitButton.Clicked += () => OnSubmit.SafeInvoke();
    }
}
