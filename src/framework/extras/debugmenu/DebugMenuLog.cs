/*
 * Collects log lines from any thread and turns them into coloured entries in a scrolling list. The
 * static methods put lines into the queue of the one registered page, and OnUpdate empties that
 * queue, so the UI objects are touched only on the engine's side. OnCreated must have run first,
 * because it hides the template and registers the page. A batch of new entries, like the page's
 * activation, is followed by a scroll to the bottom.
 */
using System.Collections;
using System.Collections.Concurrent;
using Velmora.Engine.UI;

namespace PLENK.DebugMenu;

/// <summary>The debug menu's log page. Lines may come from any thread; they wait until the page is on show.</summary>
public class DebugMenuLog : Component
{
    /// <summary>
    /// Volatile because Log may read it on another thread than the one that registers or removes
    /// the page.
    /// </summary>
    private static volatile DebugMenuLog? instance;

    private readonly ConcurrentQueue<PendingLog> pendingLogs = new();

    /// <summary>The severity, whose value is its colour as 0xRRGGBB.</summary>
    public enum LogType
    {
        Default = 0xB9B9B9,
        Warning = 0xFFA500,
        Error = 0xFF0000,
    }

    public ScrollView ScrollRect { get; set; } = null!;
    public Transform Container { get; set; } = null!;

    /// <summary>Holds a label, and an image that takes the severity's colour.</summary>
    public SceneObject EntryTemplate { get; set; } = null!;

    public Button ClearButton { get; set; } = null!;

    /// <summary>The line is dropped when no log page exists.</summary>
    public static void Log(string text, LogType logType = LogType.Default) =>
        instance?.pendingLogs.Enqueue(new PendingLog(text, logType));

    public static void LogWarning(string text) => Log(text, LogType.Warning);

    public static void LogError(string text) => Log(text, LogType.Error);

    /// <summary>
    /// The first page to register stays; a later one does not replace it while the field is set.
    /// </summary>
    public void Initialise() => instance ??= this;

    public void AddLogEntry(string text, LogType logType)
    {
        ClearButton.Interactable = true;
        var entry = Template.Clone(EntryTemplate, Container);
        // The clone comes from an inactive template, so the lookups must include inactive objects
        // until SetActive below.
        entry.GetComponentInChildren<Text>(includeInactive: true)!.Value = text;
        entry.GetComponentInChildren<Image>(includeInactive: true)!.Color = ColorUtils.IntToColor((int)logType, 1f);
        entry.SetActive(true);
    }

    public void Clear()
    {
        // The template may sit in the same container, and without it no further entry could be
        // cloned.
        foreach (var entry in Container.Children.Where(child => child.SceneObject != EntryTemplate))
        {
            entry.SceneObject.Destroy();
        }

        ClearButton.Interactable = false;
    }

    protected override void OnCreated()
    {
        EntryTemplate.SetActive(false);
        ClearButton.Interactable = false;
        ClearButton.Clicked += Clear;
        Initialise();
    }

    protected override void OnActivated() => StartRoutine(ScrollToBottom());

    protected override void OnUpdate()
    {
        // Without this return a scroll would start on every update and pull a reader back to the
        // bottom.
        if (pendingLogs.IsEmpty)
        {
            return;
        }

        while (pendingLogs.TryDequeue(out var line))
        {
            AddLogEntry(line.LogMessage, line.LogType);
        }

        StartRoutine(ScrollToBottom());
    }

    protected override void OnDestroying()
    {
        // A page that never became the registered one must not unregister the one that did.
        if (instance == this)
        {
            instance = null;
        }
    }

    private IEnumerator ScrollToBottom()
    {
        yield return WaitFor.EndOfFrame;
        ScrollRect.VerticalNormalizedPosition = 0f;
    }

    private readonly record struct PendingLog(string LogMessage, LogType LogType);
}
