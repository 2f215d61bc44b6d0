using Velmora.CorePlatform.Stadium;

namespace Velmora.CorePlatform.BeginnersHelp;

/// <summary>The page about playing a match. It leaves the stadium blurred, shown or not.</summary>
public sealed class BeginnersHelpMatchController : AbstractBeginnersHelpController
{
    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        StadiumSceneBridge.Current.BackgroundBlur.Enabled = true;
    }
}
