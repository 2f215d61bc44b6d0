namespace Velmora.CorePlatform.QR;

/// <summary>Redeems packs by camera from inside another screen, which takes over again when this is destroyed.</summary>
public sealed class PackUnlockCodeEntryController : AbstractController
{
    private PackRedemptionFlow? flow;

    /// <summary>The player left the opened pack for the line-up. Raised before the controller goes.</summary>
    public event Action? OnLineup;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        flow = new PackRedemptionFlow(this) { GoHome = Leave, GoToLineUp = LeaveForLineUp, TypeAnother = Leave };
        if (args is QRDefines.CodeEntryMethod.QRScan)
        {
            flow.SetUpQRScanView();
        }
    }

    public override void Destroy()
    {
        flow?.Dispose();
        flow = null;
        base.Destroy();
    }

    private void Leave() => SceneObject.Destroy();

    private void LeaveForLineUp()
    {
        OnLineup.SafeInvoke();
        Leave();
    }
}
