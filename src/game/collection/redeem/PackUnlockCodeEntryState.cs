/*
 * Runs a PackRedemptionFlow as a game state of its own: the ways out switch to the main menu or
 * the line-up, and typing another code stays in this state. Any argument other than the two entry
 * methods opens no view.
 */
using Velmora.CorePlatform.LineUp;
using Velmora.CorePlatform.MainMenu;

namespace Velmora.CorePlatform.QR;

/// <summary>
/// Redeems packs by typed or scanned code. Its argument is the <see cref="QRDefines.CodeEntryMethod"/> to begin with.
/// </summary>
public sealed class PackUnlockCodeEntryState : AbstractStateController
{
    private PackRedemptionFlow? flow;

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        flow = new PackRedemptionFlow(this)
        {
            GoHome = () => StateMachine.SwitchState<MainMenuState>(),
            GoToLineUp = () => StateMachine.SwitchState<LineUpState>(),
            TypeAnother = () => flow?.SetUpManualEntryView(),
        };

        if (args is QRDefines.CodeEntryMethod.Manual)
        {
            flow.SetUpManualEntryView();
        }
        else if (args is QRDefines.CodeEntryMethod.QRScan)
        {
            flow.SetUpQRScanView();
        }
    }

    /// <summary>
    /// The flow is disposed first, which cancels a request under way and gives back the screen
    /// orientation.
    /// </summary>
    public override void Destroy()
    {
        flow?.Dispose();
        flow = null;
        base.Destroy();
    }
}
