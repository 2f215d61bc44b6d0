namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The two buttons that lie over every help page.</summary>
public sealed class BeginnersHelpView : Component
{
    internal Button completeButton = null!;
    internal Button backButton = null!;

    public Button CompleteButton => completeButton;

    public Button BackButton => backButton;
}
