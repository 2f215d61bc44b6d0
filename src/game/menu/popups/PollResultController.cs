using PLENK.Localisation;

namespace Velmora.CorePlatform.Popup;

/// <summary>One answer's share of a poll's votes, as a bar that grows to its length.</summary>
public sealed class PollResultController : Component
{
    private const float GrowDuration = 0.6f;

    internal Text resultLabelText = null!;
    internal ProgressBar resultSlider = null!;
    internal Text valueText = null!;
    internal SceneObject chosenMark = null!;

    private AbstractAnimation? growth;

    public int OptionID { get; private set; }
    public string? OptionName { get; private set; }

    /// <summary>In percent.</summary>
    public float OptionValue { get; private set; }

    public void Initialize(int id, string? name, float value)
    {
        (OptionID, OptionName, OptionValue) = (id, name, value);
        resultLabelText.Value = name;
        valueText.Value = Share(value);
        growth.SafeAbort();
        growth = new CustomAnimation(share => resultSlider.Value = share, 0f, value / 100f, GrowDuration, Ease.Cubic.Out);
        growth.Play();
    }

    /// <summary>A share in percent as the results show it, in the current language's figures.</summary>
    public static string Share(float percent) => percent.ToString("F2", Localiser.CurrentLocale) + "%";

    /// <summary>Marks the answer that the player voted for.</summary>
    public void SetChosen(bool isChosen)
    {
        chosenMark.SetActive(isChosen);
        resultSlider.Fill.Style = isChosen ? PlateStyle.Lime : PlateStyle.Cyan;
    }

    protected override void OnDestroying() => growth.SafeAbort();
}
