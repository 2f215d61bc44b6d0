namespace Velmora.CorePlatform.QR;

/// <summary>A view that collects a code and submits it. Its owner validates the code and acts on it.</summary>
public abstract class AbstractCodeEntryView : AbstractController
{
    internal Button backButton = null!;
    internal Button? helpButton;

    /// <summary>The parts of the template that speak of pack codes, and those that speak of match codes.</summary>
    internal SceneObject[] packCodeParts = [];
    internal SceneObject[] matchCodeParts = [];

    public event Action? OnBackButtonClicked;

    /// <summary>The camera view shows a picture or an error text.</summary>
    public event Action? OnViewInitialized;

    /// <summary>The text as entered, and one of the <see cref="QRDefines.QRCodeEntryTypes"/>.</summary>
    public event Action<(string Code, string EntryType)>? OnCodeSubmitted;

    protected QRDefines.CodeType CodeType { get; private set; }

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        CodeType = (args as Args ?? throw new ArgumentException($"{GetType().Name} must be initialised with its Args")).CodeType;
        backButton.Clicked += () => OnBackButtonClicked.SafeInvoke();

        var isForPack = CodeType == QRDefines.CodeType.PackUnlock;
        helpButton?.SetActive(isForPack);
        helpButton?.Clicked += () => Links.Open(EndpointEnvironmentUtils.Endpoints.DistributionInfo);
        foreach (var part in isForPack ? matchCodeParts : packCodeParts)
        {
            part.SetActive(false);
        }
    }

    /// <summary>For the owner, once it has rejected a code and its dialog is closed.</summary>
    public void HandleQRValidationFinished() => backButton.Interactable = true;

    protected void SubmitCode(string code, string entryType)
    {
        backButton.Interactable = false;
        OnCodeSubmitted.SafeInvoke((code, entryType));
    }

    protected void InvokeViewInitializedEvent() => OnViewInitialized.SafeInvoke();

    public record Args(QRDefines.CodeType CodeType);
}
