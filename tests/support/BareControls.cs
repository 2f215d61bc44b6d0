/*
 * Builds the least that the engine's controls need to work in a test, with plain rectangles for
 * looks. Element places every rectangle, and the other controls add their component to one and
 * wire its parts to child elements. Only the root of a control, or a dropdown row's button, takes
 * the pointer; labels, carets and contents let it through.
 */
using System.Numerics;
using Velmora.Engine;
using Velmora.Engine.UI;

namespace Velmora.Tests;

/// <summary>Controls without a look. Areas are given from the parent's lower left corner.</summary>
public static class BareControls
{
    public const float RowHeight = 50f;

    public static Transform NewCanvas() => SceneObject.CreateRect("Canvas").AddComponent<Canvas>().Transform;

    public static SceneObject Element(Transform? parent, Rect area, bool blocksPointer = true)
    {
        var element = SceneObject.CreateRect("Element");
        var rect = element.RectTransform;
        rect.SetParent(parent, worldPositionStays: false);
        // With both anchors in the parent's lower left corner the offsets are plain coordinates,
        // and the element keeps its size when the parent's changes.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SetOffsets(area.Min, area.Max);
        if (blocksPointer)
        {
            // The image is there only as something for the pointer to hit.
            element.AddComponent<Image>().BlocksPointer = true;
        }

        return element;
    }

    public static Text Label(Transform parent) => Element(parent, new Rect(0f, 0f, 200f, RowHeight), false).AddComponent<Text>();

    /// <summary>Its content starts with its upper left corner on the viewport's.</summary>
    public static ScrollView List(Transform? parent, Rect area, Vector2 contentSize)
    {
        var root = Element(parent, area);
        // Y points up, so content of height 300 in a viewport of 100 starts at 100 - 300 = -200
        // and its top edge lies at 100.
        var content = Element(root.Transform, new Rect(new Vector2(0f, area.Height - contentSize.Y), contentSize), false);
        root.AddComponent<RectMask>();
        return root.AddComponent<ScrollView>(view => view.Content = content.RectTransform);
    }

    public static TextField Field(Transform? parent, Rect area)
    {
        var root = Element(parent, area);
        return root.AddComponent<TextField>(field =>
        {
            field.Label = Label(root.Transform);
            field.Placeholder = Label(root.Transform);
            field.Caret = Element(root.Transform, new Rect(0f, 0f, 2f, RowHeight), false).AddComponent<Image>();
            field.Highlight = Element(root.Transform, new Rect(0f, 0f, 2f, RowHeight), false).AddComponent<Image>();
        });
    }

    public static Dropdown Choice(Transform parent, Rect area)
    {
        var root = Element(parent, area);
        return root.AddComponent<Dropdown>(dropdown =>
        {
            dropdown.Caption = Label(root.Transform);
            // The list is made without a parent and with a unit area, so its size here means
            // nothing.
            dropdown.ListTemplate = new Template(() => List(null, Rect.Unit, Vector2.One).SceneObject);
            dropdown.RowTemplate = Template.Of<DropdownRow>(row =>
            {
                // The button is the root of the row, and its height sets the row's.
                row.Button = Element(null, new Rect(0f, 0f, 1f, RowHeight)).AddComponent<Button>();
                row.Label = Label(row.Button.Transform);
                return row.Button.SceneObject;
            });
        });
    }
}
