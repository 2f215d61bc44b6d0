/*
 * Raises the summon request on each update that sees exactly six touches, so holding them repeats
 * it, or when F7 is pressed.
 */
namespace PLENK.DebugMenu;

/// <summary>Summons the menu with six fingers or F7.</summary>
public class DefaultDebugMenuSummoner : Component, IDebugMenuSummoner
{
    public const int TOUCH_AMOUNT = 6;
    public const Key ACTIVATE_KEY = Key.F7;

    public event Action? OnSummonRequested;

    protected override void OnUpdate()
    {
        if (Input.TouchCount == TOUCH_AMOUNT || Input.WasKeyPressed(ACTIVATE_KEY))
        {
            OnSummonRequested.SafeInvoke();
        }
    }
}
