namespace Velmora.CorePlatform.Register;

/// <summary>A reel of words. The first word is at the top, which is the last screen.</summary>
public sealed class TeamNameSelector : Component
{
    internal VerticalScrollSnap scrollSnap = null!;
    internal RectTransform scrollContainer = null!;
    internal Color nameColor = Color.White;
    internal Text nameTemplate = null!;

    private string[] names = [];

    public string CurrentName => names[LastScreen - scrollSnap.CurrentScreen];

    private int LastScreen => names.Length - 1;

    public void Init(string[] names)
    {
        this.names = names;
        nameTemplate.SetActive(false);
        foreach (var name in names)
        {
            var entry = Instantiator.Instantiate(nameTemplate, scrollContainer);
            (entry.SceneObject.Name, entry.Value, entry.Color) = (name, name, nameColor);
            entry.SetActive(true);
        }

        scrollSnap.Begin(names.Length, LastScreen);
    }

    /// <summary>Takes effect in the next frame.</summary>
    public void Randomize() => GoToScreenLater(Rng.Range(0, names.Length));

    /// <summary>Takes effect in the next frame; a word that is not on the reel leaves it where it is.</summary>
    public void ScrollToName(string name) => GoToScreenLater(LastScreen - Array.IndexOf(names, name));

    private void GoToScreenLater(int screen) => MainThread.Post(() => scrollSnap.GoToScreen(screen));
}
