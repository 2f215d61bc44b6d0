using PLENK.UI;
using Velmora.Engine.UI;
using Velmora.CorePlatform.Utils;
using static Velmora.Tests.BareControls;

namespace Velmora.Game.Tests;

public sealed class PressGuardTests : EngineTest
{
    // Two buttons of a guarded group pressed in one frame: the first acts, the second only once the frame has passed. A key
    // press must act like a click, although the one-shot that it raises first blocks the group.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheFirstOfTwoPressesInAFrameActsByPointerOrByKey(bool isKeyPress)
    {
        var canvas = NewCanvas();
        var group = canvas.SceneObject.AddComponent<CanvasGroup>();
        Button[] buttons =
        [
            Element(canvas, new Rect(0f, 0f, 100f, 50f)).AddComponent<AdvancedButton>(),
            Element(canvas, new Rect(0f, 100f, 100f, 50f)).AddComponent<AdvancedButton>(),
        ];
        canvas.SceneObject.AddComponent(new MultiButtonPreventer(group, buttons));
        List<int> acted = [];
        buttons[0].Clicked += () => acted.Add(0);
        buttons[1].Clicked += () => acted.Add(1);
        Step();

        Press(buttons[0]);
        Press(buttons[1]);
        var isBlocked = !group.Interactable;
        Step(2);
        Press(buttons[1]);

        Assert.Equal([0, 1], acted);
        Assert.True(isBlocked);

        void Press(Button button)
        {
            if (isKeyPress)
            {
                button.Submit();
            }
            else
            {
                button.OnPointerClick(Pointer.Current);
            }
        }
    }
}
