/*
 * Gives its subclasses a canvas, a way to put centred elements on it and a way to collect what it
 * draws. xUnit builds a new instance for every test, so neither the canvas nor the draw list is
 * shared between tests.
 */
using Velmora.Engine.UI;

namespace Velmora.Engine.Tests;

/// <summary>The base of tests that put elements on an overlay canvas.</summary>
public abstract class CanvasTest : EngineTest
{
    private readonly DrawList list = new();

    protected Canvas Canvas { get; } = SceneObject.CreateRect("Canvas").AddComponent<Canvas>();

    /// <summary>Adds an element in the middle of its parent.</summary>
    protected static T Add<T>(Component parent, float width = 100f, float height = 100f, Action<T>? configure = null)
        where T : Component
    {
        var element = SceneObject.CreateRect(typeof(T).Name);
        element.RectTransform.SizeDelta = new Vector2(width, height);
        element.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return element.AddComponent(configure);
    }

    protected static void AssertNear(Rect expected, Rect actual) => Assert.True(
        Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Max, actual.Max) < 0.1f,
        $"{actual} is not {expected}.");

    /// <summary>
    /// Every call returns the same list, cleared and filled again, so a caller that compares two
    /// drawings must copy the first.
    /// </summary>
    protected DrawList Draw()
    {
        list.Clear();
        Canvas.Fill(list);
        return list;
    }
}
