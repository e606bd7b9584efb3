/*
 * Creates UI objects in the scene of their parent, each with a UiRect, and adds what the kind
 * needs. Text, Panel, Group and Button all go through Element, so position and size are set in one
 * place. Text and Button return the component, whose Owner is the object; the others return the
 * object itself.
 */
using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game;

/// <summary>Shorthands that build UI elements on the canvas: positions are centres in canvas pixels, y up.</summary>
internal static class Ui
{
    public static SceneObject Element(SceneObject parent, string name, float x, float y, float width, float height)
    {
        var o = parent.Scene.CreateObject(name, parent);
        o.AddComponent(new UiRect { AnchoredPosition = new Vector2(x, y), Size = new Vector2(width, height) });
        return o;
    }

    public static Label Text(SceneObject parent, string name, string text, float x, float y, float width, float height,
        float size, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var o = Element(parent, name, x, y, width, height);
        // The colour is nullable because Palette.Text cannot be a default argument; null selects
        // it here.
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, Outline = true });
    }

    /// <summary>A rounded panel that takes the touches falling on it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height, bool shown = true)
    {
        var o = Element(parent, name, x, y, width, height);
        // Element has just added the UiRect, so the lookup cannot come back null.
        o.GetComponent<UiRect>()!.BlocksTouches = true;
        o.AddComponent(new PanelArt());
        o.SetActive(shown);
        return o;
    }

    /// <summary>An invisible group of elements that fills its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, bool shown = true)
    {
        // Placed at the parent's centre, so offsets inside the group count from the same point as
        // offsets in the parent.
        var o = Element(parent, name, 0, 0, 0, 0);
        o.SetActive(shown);
        return o;
    }

    public static Button Button(SceneObject parent, string name, string caption, float x, float y, float width, float height,
        Action onClick, string handlerName, float fontSize = 28)
    {
        var o = Element(parent, name, x, y, width, height);
        var button = o.AddComponent(new Button(onClick, handlerName));
        o.AddComponent(new ButtonArt { Caption = caption, FontSize = fontSize });
        return button;
    }
}
