using Velmora.CorePlatform.UserInterface;

namespace Velmora.CorePlatform.Stadium;

/// <summary>How code outside the stadium scene reaches the objects in it.</summary>
public sealed class StadiumSceneBridge : Component
{
    internal StadiumCamera stadiumCamera = null!;
    internal BackgroundBlur backgroundBlur = null!;
    internal StadiumScreen[] stadiumScreens = null!;
    internal StadiumFlareGroup stadiumFlareGroup = null!;

    /// <summary>The bridge of the loaded stadium: null before the boot has loaded it, and once it has been destroyed.</summary>
    public static StadiumSceneBridge? Instance { get; private set; }

    /// <summary>The same, for the screens, which only ever run inside the stadium.</summary>
    public static StadiumSceneBridge Current => Instance ?? throw new InvalidOperationException("The stadium is not loaded.");

    public StadiumCamera StadiumCamera => stadiumCamera;
    public BackgroundBlur BackgroundBlur => backgroundBlur;
    public IReadOnlyList<StadiumScreen> StadiumScreens => stadiumScreens;
    public StadiumFlareGroup StadiumFlareGroup => stadiumFlareGroup;

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroying()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }
}
