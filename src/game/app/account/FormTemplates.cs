using FormField = PLENK.Forms.Fields.TextField;

namespace Velmora.CorePlatform.Form;

/// <summary>What the login and registration screens are built from.</summary>
internal static class FormTemplates
{
    public const float SheetWidth = 1040f;
    public const float SheetHeight = 728f;

    private const float AsideWidth = 640f;

    /// <summary>Keeps the stadium in sight but out of the way.</summary>
    public static SceneObject Dimmer() => Scrim(0.5f);

    /// <summary>A picture and a few words at the left, the panel to fill in at the right.</summary>
    public static SceneObject Spread(SceneObject aside, SceneObject sheet) => Row(aside.Width(AsideWidth), sheet).Gap(80f);

    public static SceneObject Sheet(params SceneObject[] children) =>
        Column(children).Stretch().Pad(Theme.Margin, 48f).On(PlateStyle.Panel).Size(SheetWidth, SheetHeight);

    public static SceneObject EmailInput(out TextField input, Caption placeholder) =>
        Input(FormViewController.EmailFieldName, placeholder)
            .As(out input)
            .Set<TextField>(field => field.Accepts = character => !char.IsWhiteSpace(character));

    public static SceneObject PasswordInput(out TextField input, Caption placeholder) =>
        Input(FormViewController.PasswordFieldName, placeholder).As(out input).Set<TextField>(field => field.IsPassword = true);

    /// <summary>Gathers the inputs below the element into the view's form. The button and the Enter key submit it.</summary>
    public static SceneObject AsFormOf(this SceneObject root, FormViewController view, Button submit)
    {
        root.Group(out _).With(out view.form);
        view.form.SetSubmitButton(submit);
        foreach (var field in root.GetComponentsInChildren<FormField>(includeInactive: true))
        {
            view.form.AddFormField(field);
            field.GetComponent<TextField>()!.DefaultButton = submit;
        }

        return root;
    }

    private static SceneObject Input(string name, Caption placeholder) =>
        Field(placeholder).Named(name).With<FormField>(field => field.FieldName = name);
}
