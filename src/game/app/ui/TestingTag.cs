namespace Velmora.CorePlatform.Utils;

/// <summary>Marks an object for automated tests to find.</summary>
public sealed class TestingTag : Component
{
    internal string tag = "";

    /// <summary>The active object with the tag, or null. Two with one tag are an error.</summary>
    public static SceneObject? Find(string tag) =>
        Scenes.FindAll<TestingTag>().SingleOrDefault(each => each.tag == tag)?.SceneObject;
}
