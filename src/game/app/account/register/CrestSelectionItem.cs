/*
 * Shows a random crest on a button and passes its elements to OnPressed on a click. CrestPage
 * calls RandomizeCrest and then DropIn, at the start and on each reshuffle.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>One ready-made crest on offer.</summary>
public sealed class CrestSelectionItem : Component
{
    private const float DropHeight = 100f;
    private const float DropDuration = 0.5f;

    internal CrestRenderer crestRenderer = null!;
    internal Button button = null!;

    private AbstractAnimation? dropInAnimaton;

    public event Action<List<CrestElement>>? OnPressed;

    public void RandomizeCrest() => crestRenderer.SetCrestElements(CrestHelpers.GetRandomCrest(), UserDefines.PrestigeType.none);

    public void DropIn(int index)
    {
        // Made on the first call and then reused, so only the first index counts. Aborting before
        // playing lets a quick second reshuffle start the drop afresh.
        dropInAnimaton ??= CrestHelpers.CreateCrestDropdownAnimation(crestRenderer.Transform, DropHeight, DropDuration, index);
        dropInAnimaton.SafeAbort();
        dropInAnimaton.Play();
    }

    protected override void OnCreated() => button.Clicked += () => OnPressed.SafeInvoke(crestRenderer.CrestElements!);

    protected override void OnDestroying() => dropInAnimaton.SafeFastFowrward();
}
