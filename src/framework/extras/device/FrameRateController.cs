using Velmora.Engine.UI;

namespace PLENK.Utils;

/// <summary>Caps the frame rate, measures it, and can show it on a label.</summary>
public sealed class FrameRateController : Component
{
    private bool showFPS;
    private int totalFrames;
    private float elapsedTime;

    /// <summary>Switching the cap off leaves the application's target frame rate as it is.</summary>
    public bool EnableFrameRateCap
    {
        get;
        set
        {
            field = value;
            ApplyCap();
        }
    }

    public int TargetFPS
    {
        get;
        set
        {
            field = value;
            ApplyCap();
        }
    } = 30;

    public Text? FpsText { get; set; }

    public bool ShowFPS
    {
        get => showFPS && FpsText.IsAlive();
        set
        {
            showFPS = value;
            FpsText?.Enabled = value;
        }
    }

    /// <summary>The seconds over which each measurement is taken.</summary>
    public float RefreshRate { get; set; } = 0.5f;

    public float CurrentFPS { get; private set; }

    public void RefreshSettings()
    {
        ApplyCap();
        ShowFPS = showFPS;
    }

    protected override void OnStarted() => RefreshSettings();

    protected override void OnLateUpdate()
    {
        elapsedTime += Time.UnscaledDeltaTime;
        totalFrames++;
        if (elapsedTime < RefreshRate)
        {
            return;
        }

        CurrentFPS = totalFrames / elapsedTime;
        totalFrames = 0;
        elapsedTime = 0f;
        if (ShowFPS)
        {
            FpsText!.Value = $"FPS: {CurrentFPS:0.#}";
        }
    }

    private void ApplyCap()
    {
        if (EnableFrameRateCap)
        {
            Application.TargetFrameRate = TargetFPS;
        }
    }
}
