/*
 * Lets the player pick one of several random crests or open the editor. A picked crest is written
 * to the shared RegisterData, and both ways end in OnCompleted. While the editor is open, the
 * page's panel and the surrounding objects are hidden, and closing it brings them back.
 */
namespace Velmora.CorePlatform.Register;

/// <summary>Offers a handful of random crests, and the editor to those who want their own.</summary>
public sealed class CrestPage : AbstractController
{
    internal RectTransform crestEditorContainer = null!;
    internal Graphic panel = null!;
    internal SceneObject pagePanel = null!;
    internal CrestSelectionItem[] crestSelectionItems = [];
    internal Button createYourOwnCrestButton = null!;
    internal Button randomButton = null!;
    internal SceneObject[] hideTransformsWhenEditing = [];

    private RegisterData registerData = null!;
    private AbstractCrestEditor? crestEditor;

    public event Action? OnCompleted;

    /// <summary>
    /// The field keeps its reference after the editor is destroyed, so a null check alone would not
    /// do.
    /// </summary>
    public bool IsCrestEditorOpen => crestEditor is { IsDestroyed: false };

    public override void Initialize(AbstractController? parent, object? args = null)
    {
        base.Initialize(parent, args);
        // Unlike the age page, this one has no fallback: it throws without a RegisterData. The
        // same args are later handed to the editor.
        registerData = (args as CrestEditorArgs)?.RegisterData
            ?? throw new ArgumentException($"{nameof(CrestPage)} must be initialised with {nameof(CrestEditorArgs)}");
        RandomizeCrests();
        foreach (var item in crestSelectionItems)
        {
            item.OnPressed += HandleCrestSelected;
        }

        createYourOwnCrestButton.Clicked += () => OpenCrestEditor(args);
        randomButton.Clicked += RandomizeCrests;
    }

    public void RandomizeCrests()
    {
        foreach (var (index, item) in crestSelectionItems.Index())
        {
            item.RandomizeCrest();
            item.DropIn(index);
        }
    }

    /// <summary>
    /// Also works when no editor was ever opened. Destroying an open one brings the surroundings
    /// back through OnDestroyed.
    /// </summary>
    public void CloseCrestEditor()
    {
        panel.Enabled = true;
        crestEditor?.Destroy();
        pagePanel.SetActive(true);
    }

    private void HandleCrestSelected(List<CrestElement> crest)
    {
        registerData.Crest = crest;
        OnCompleted.SafeInvoke();
    }

    private void OpenCrestEditor(object? args)
    {
        panel.Enabled = false;
        pagePanel.SetActive(false);
        crestEditor = AddResourceController<AbstractCrestEditor>(CrestDefines.EDITOR, args, crestEditorContainer);
        SetSurroundingsActive(false);
        // Tied to the editor's end and not to its completion, so the surroundings return when it
        // is closed without a finished crest too.
        crestEditor.OnDestroyed += _ => SetSurroundingsActive(true);
        crestEditor.OnEditingComplete += () =>
        {
            CloseCrestEditor();
            OnCompleted.SafeInvoke();
        };
    }

    /// <summary>
    /// Objects that are no longer alive are skipped, as they may have gone while the editor was
    /// open.
    /// </summary>
    private void SetSurroundingsActive(bool isActive)
    {
        foreach (var other in hideTransformsWhenEditing.Where(other => other.IsAlive()))
        {
            other.SetActive(isActive);
        }
    }
}
