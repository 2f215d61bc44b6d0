/*
 * Drives forms through simulated clicks and checks validation, submission, clearing and the
 * special field types. Each test builds its controls under one canvas, registers the fields with a
 * form where it needs one, and then reads back field values or the events it collected. NewField
 * and Rule assemble text fields with their validators; the order in which validators are passed
 * matters, since a field reports its first failure only.
 */
using PLENK.Forms;
using PLENK.Forms.Examples;
using PLENK.Forms.Fields;
using PLENK.Forms.Validation;
using PLENK.UI;
using static Velmora.Tests.BareControls;
using Button = Velmora.Engine.UI.Button;
using Toggle = Velmora.Engine.UI.Toggle;

namespace PLENK.Tests;

public sealed class FormTests : InputTest
{
    private static readonly Rect Area = new(100f, 100f, 300f, 50f);

    private readonly Transform canvas = NewCanvas();

    [Fact]
    public void AnInvalidSubmissionReportsEachFieldsFirstFailureAndStillClears()
    {
        // An empty name breaks both rules, as its length of 0 is below Min, but one submission
        // must report "empty" alone.
        var name = NewField(
            "name", Rule(new NullOrEmptyValidator(), "empty"), Rule(new TextLengthValidator { Min = 2, Max = 3 }, "length"));
        // The list is matched against the whole text without regard to case: "FOUL" is refused and
        // "fouls" passes.
        var word = NewField("word", Rule(new BlackListValidator { BlackList = { "foul" } }, "rude"));
        var message = Label(canvas).SceneObject.AddComponent(new FormFieldValidationMessage { Field = name });
        var form = canvas.SceneObject.AddComponent<Form>();
        var submit = Element(canvas, Area).AddComponent<AdvancedButton>();
        form.SetSubmitButton(submit);
        form.AddFormField(name);
        form.AddFormField(word, clearOnSubmit: true);
        List<string> heard = [];
        name.OnValidationFailed += validator => heard.Add(validator.Error);
        word.OnValidationFailed += validator => heard.Add(validator.Error);
        // The submit event has to see the values before clearOnSubmit empties them, or
        // "word=fouls" would arrive blank.
        form.OnSubmitForm += fields => heard.AddRange(fields.Select(field => $"{field.Key}={field.Value.GetStringValue()}"));

        word.Text = "FOUL";
        Click(submit);
        // The word is cleared although the submission failed, and the message for name is showing.
        Assert.Equal(("", true), (word.Text, message.SceneObject.ActiveSelf));

        (name.Text, word.Text) = ("Ada", "fouls");
        Click(submit);
        Assert.False(message.SceneObject.ActiveSelf);
        Assert.Equal(["empty", "rude", "name=Ada", "word=fouls"], heard);
        Assert.Equal((true, false), (form.RemoveFormField(word), form.RemoveFormField(word)));
    }

    [Fact]
    public void ASignUpFormPassesOnlyWhenEveryRuleHoldsAndItsClearButtonResetsIt()
    {
        var password = NewField("password", new RegexValidator { Pattern = "[0-9]" });
        var again = NewField("again", new TextMatchValidator { TextFieldToMatch = password });
        var terms = new Template(() =>
        {
            var root = Element(null, Area);
            root.AddComponent<Toggle>();
            root.AddComponent(new CheckboxField { FieldName = "terms" });
            root.AddComponent(new CheckboxIsOnValidator { IsOn = true });
            return root;
        }).Instantiate<CheckboxField>(canvas);
        var form = canvas.SceneObject.AddComponent<Form>();
        Array.ForEach<AbstractFormField>([password, again, terms], field => form.AddFormField(field));
        // Shifted to 300–350 on the Y axis, clear of the toggle, which covers 100–150.
        var clear = Element(canvas, Area with { Y = 300f }).AddComponent<Button>();
        clear.SceneObject.AddComponent(new ClearFormBehaviour { Form = form });

        (password.Text, again.Text) = ("goal", "Goal");
        // All three fail: the password has no digit, "Goal" differs from "goal" in case, and the
        // box is unticked.
        Assert.All(form.GetAllFields(), field => Assert.False(field.Validate()));
        password.Text = again.Text = "goal 9!";
        Click(terms);
        Assert.All(form.GetAllFields(), field => Assert.True(field.Validate()));
        Click(clear);
        // Fields come back in the order in which they were added, and an unticked box reads as
        // "False".
        Assert.Equal(["", "", "False"], form.GetAllFields().Select(field => field.GetStringValue()));
    }

    [Fact]
    public void TheDaysFollowTheMonthAndYearAndADayThatFallsAwayShowsAsUnchosen()
    {
        var (day, month, year) = (Choice(canvas, Area), Choice(canvas, Area), Choice(canvas, Area));
        var field = canvas.SceneObject.AddComponent(new DateOfBirthDropdownField
        {
            DayDropdown = day,
            MonthDropdown = month,
            YearDropdown = year,
            OnValueChangedColor = Color.Black,
        });

        // Years are listed backwards from the current one at index 0, so this index selects 2020,
        // a leap year.
        year.Value = Time.LocalNow.Year - 2020;
        // Index 30 is the 31st, a day that February lacks.
        day.Value = 30;
        Assert.Equal(Color.Black, day.Caption.Color);
        month.Value = 1;

        // Shortening the list to 29 days sends the choice back to the 1st. The white caption marks
        // it as not chosen, although GetValue still returns a full date.
        Assert.Equal(new DateOfBirth(2020, 2, 1), field.GetValue());
        Assert.Equal((29, Color.White, "February"), (day.Options.Count, day.Caption.Color, month.Caption.Value));
    }

    [Theory]
    [InlineData(true, "away")]
    [InlineData(false, "")]
    public void ARadioFieldResetsToItsDefaultOrToNothing(bool hasDefault, string expected)
    {
        RadioButton[] buttons = [new() { Id = "home" }, new() { Id = "away" }];
        // DefaultValue is an index into the buttons, so 1 stands for "away".
        var field = canvas.SceneObject.AddComponent(
            new RadioField { RadioButtons = buttons, HasDefaultValue = hasDefault, DefaultValue = 1 });

        buttons[0].NotifySelected();
        Assert.Equal("home", field.GetValue());
        field.Reset();
        Assert.Equal(expected, field.GetStringValue());
    }

    [Fact]
    public void AOneShotFiresOnceUntilItIsResetAndIsNotSpentWhileDisabled()
    {
        var button = Element(canvas, Area).AddComponent<AdvancedButton>(each => each.Interactable = false);
        var (clicks, shots) = (0, 0);
        button.Clicked += () => clicks++;
        button.OnOneShotClick += () => shots++;

        // A click on a disabled button counts for neither event and leaves the one shot unspent.
        // The next click fires both, the one after only Clicked, and the Submit after the reset
        // both again: 3 and 2.
        Click(button);
        button.Interactable = true;
        Click(button);
        Click(button);
        button.ResetOneShot();
        button.Submit();

        Assert.Equal((3, 2), (clicks, shots));
    }

    /// <summary>
    /// Returns the validator so that a message can be set inside an argument list.
    /// </summary>
    private static AbstractValidator Rule(AbstractValidator validator, string message)
    {
        validator.SetErrorMessage(message);
        return validator;
    }

    /// <summary>
    /// Builds the field and its validators on one object inside a template, then instantiates that
    /// under the canvas.
    /// </summary>
    private TextField NewField(string name, params AbstractValidator[] validators) => new Template(() =>
    {
        var root = Field(null, Area).SceneObject;
        root.AddComponent(new TextField { FieldName = name });
        Array.ForEach(validators, validator => root.AddComponent(validator));
        return root;
    }).Instantiate<TextField>(canvas);
}
