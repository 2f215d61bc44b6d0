namespace Velmora.Kit;

/// <summary>Makes a control's face answer the pointer: it lifts under it, gives when pressed and fades when disabled.</summary>
public sealed class ControlSkin(Selectable control, CanvasGroup face) : Component
{
    private const float Responsiveness = 22f;
    private const float DisabledAlpha = 0.45f;

    // Growth in layout units, so that a wide row moves no more than a small button.
    private const float HoverGrowth = 8f;
    private const float PressGrowth = -10f;

    private Plate? plate;
    private Look shown = Look.Normal;

    /// <summary>Whether the face changes size; off for fields and rows that sit flush with their neighbours.</summary>
    public bool Moves { get; set; } = true;

    /// <summary>Off for a control whose disabled state means "chosen" or "busy" and must stay legible.</summary>
    public bool FadesWhenDisabled { get; set; } = true;

    private Look Wanted => control.State switch
    {
        ControlState.Hover => new Look(HoverGrowth, Highlight: 1f, Alpha: 1f),
        ControlState.Pressed => new Look(PressGrowth, Highlight: 0.3f, Alpha: 1f),
        ControlState.Disabled when FadesWhenDisabled && !control.Interactable => Look.Normal with { Alpha = DisabledAlpha },
        _ => Look.Normal,
    };

    protected override void OnCreated() => plate = face.GetComponent<Plate>();

    protected override void OnStarted() => Show(Wanted);

    protected override void OnUpdate()
    {
        var wanted = Wanted;
        if (wanted != shown)
        {
            Show(shown.Towards(wanted, 1f - MathF.Exp(-Responsiveness * Time.UnscaledDeltaTime)));
        }
    }

    private void Show(Look look)
    {
        shown = look;
        face.Alpha = look.Alpha;
        plate?.Highlight = look.Highlight;
        if (Moves)
        {
            var size = face.RectTransform.Size;
            face.Transform.LocalScale = new Vector3(1f + look.Growth / MathF.Max(MathF.Max(size.X, size.Y), Theme.ControlHeight));
        }
    }

    private readonly record struct Look(float Growth, float Highlight, float Alpha)
    {
        public static readonly Look Normal = new(0f, 0f, 1f);

        public Look Towards(Look target, float share)
        {
            var (from, to) = (new Vector3(Growth, Highlight, Alpha), new Vector3(target.Growth, target.Highlight, target.Alpha));
            var next = Vector3.Lerp(from, to, share);
            return Vector3.Distance(next, to) < 0.01f ? target : new Look(next.X, next.Y, next.Z);
        }
    }
}
