using PLENK.AudioSystem;
using PLENK.Localisation;
using Velmora.CorePlatform.Audio;
using Velmora.CorePlatform.Login;
using Velmora.CorePlatform.Web;
using Velmora.Engine.UI;

namespace Velmora.Game.Tests;

/// <summary>The login form as a player works it, with the pointer and the keyboard.</summary>
public sealed class LoginFormTests : InputTest
{
    private readonly ScriptedServer server = new();
    private readonly LoginViewController view;

    public LoginFormTests()
    {
        Assets.Register(typeof(LoginViewController).Assembly);
        Localiser.Initialise("Localisation", "en");
        EndpointEnvironmentUtils.UseService(server.Address);
        server.Ignore("api/v1/auth/login");
        if (AudioSystem.Instance is null)
        {
            Assets.GetTemplate(Sounds.SystemTemplate).Instantiate(parent: null);
        }

        view = Instantiator.InstantiateResource<LoginViewController>(LoginViewController.ViewPath);
        view.Initialize(parent: null);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    // The button is off while the caret is in the last field, and the way out of it turns it on: the same press or key
    // must still send the form.
    [Theory]
    [InlineData("click")]
    [InlineData("enter")]
    public void EveryWayOutOfTheFieldsSendsTheFormAtOnce(string how)
    {
        Click(view.emailField);
        Type("coach@example.com");
        Hit(Key.Tab);
        Type("secret!");
        Assert.True(view.passwordField.IsFocused);
        Assert.False(view.loginButton.IsInteractable);

        if (how == "click")
        {
            Click(view.loginButton);
        }
        else
        {
            Hit(Key.Enter);
        }

        StepUntil(() => !server.Requests.IsEmpty);
        Assert.Contains("coach@example.com", Assert.Single(server.Requests).Body);
    }

    [Fact]
    public void AFieldEmptiedWhileTypingSendsNothing()
    {
        Click(view.emailField);
        Type("coach@example.com");
        Hit(Key.Tab);
        Type("secret!");
        Hit(Key.Escape);
        Assert.True(view.loginButton.IsInteractable);

        Click(view.passwordField);
        Hit(Key.A, KeyModifiers.Control);
        Hit(Key.Backspace);
        Click(view.loginButton);
        StepSeconds(1f);

        Assert.False(view.loginButton.IsInteractable);
        Assert.Empty(server.Requests);
    }
}
