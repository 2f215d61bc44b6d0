using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Stadium;

/// <summary>How code outside the stadium scene reaches the objects in it.</summary>
public sealed class StadiumSceneBridge : Component
{
    internal StadiumCamera stadiumCamera = null!;
    internal BackgroundBlur backgroundBlur = null!;
    internal StadiumScreen[] stadiumScreens = null!;
    internal StadiumFlareGroup stadiumFlareGroup = null!;

    private List<ParticleSystem>? lights;

    /// <summary>The bridge of the loaded stadium: null before the boot has loaded it, and once it has been destroyed.</summary>
    public static StadiumSceneBridge? Instance { get; private set; }

    /// <summary>The same, for the screens, which only ever run inside the stadium.</summary>
    public static StadiumSceneBridge Current => Instance ?? throw new InvalidOperationException("The stadium is not loaded.");

    public StadiumCamera StadiumCamera => stadiumCamera;
    public BackgroundBlur BackgroundBlur => backgroundBlur;
    public IReadOnlyList<StadiumScreen> StadiumScreens => stadiumScreens;
    public StadiumFlareGroup StadiumFlareGroup => stadiumFlareGroup;

    /// <summary>
    /// How much of the stadium, from 0 to 1, an even shade of night hides, as if it lay over everything up to the lights in
    /// the stands. Those are drawn after the scenery, as they move all the time, so they are dimmed by themselves: added light
    /// under such a shade is the light less that share.
    /// </summary>
    public float Dusk
    {
        get => stadiumCamera.Dusk;
        set
        {
            stadiumCamera.Dusk = value;
            foreach (var light in lights ??= GetComponentsInChildren<ParticleSystem>(includeInactive: true))
            {
                light.Material.Color = Color.White.WithAlpha(1f - stadiumCamera.Dusk);
            }
        }
    }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroying()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
