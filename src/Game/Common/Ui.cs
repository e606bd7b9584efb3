using System.Numerics;
using ArenaBrawl.Engine;

namespace ArenaBrawl.Game.Common;

/// <summary>Shorthands that build UI elements on the canvas: positions are centres in canvas pixels, y up.</summary>
internal static class Ui
{
    public const float TitleSize = 40;

    /// <summary>The height <paramref name="inset"/> above the bottom edge of <paramref name="card"/>, in its own pixels.</summary>
    public static float Bottom(SceneObject card, float inset) => -card.GetComponent<UiRect>()!.Size.Y * 0.5f + inset;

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
        return o.AddComponent(new Label { Text = text, FontSize = size, Color = color ?? Palette.Text, Align = align, Outline = true });
    }

    /// <summary>A rounded panel that takes the touches falling on it.</summary>
    public static SceneObject Panel(SceneObject parent, string name, float x, float y, float width, float height, bool shown = true)
    {
        var o = Element(parent, name, x, y, width, height);
        o.GetComponent<UiRect>()!.BlocksTouches = true;
        o.AddComponent(new PanelArt());
        o.SetActive(shown);
        return o;
    }

    /// <summary>A dark rounded strip behind a value of the lobby or play display; it lets touches through.</summary>
    public static SceneObject Pill(SceneObject parent, string name, float x, float y, float width, float height) =>
        DarkBox(parent, name, x, y, width, height, height * 0.5f);

    /// <summary>A dark box with small rounded corners, to group a column or a picture; it lets touches through.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float width, float height) =>
        DarkBox(parent, name, x, y, width, height, 14);

    private static SceneObject DarkBox(SceneObject parent, string name, float x, float y, float width, float height, float radius)
    {
        var o = Element(parent, name, x, y, width, height);
        o.AddComponent(new PanelArt
        {
            Top = Palette.PillFill,
            Bottom = Palette.PillFill,
            Border = Palette.PanelBorder.WithAlpha(0.7f),
            Radius = radius,
            DropShadow = false,
        });
        return o;
    }

    /// <summary>An invisible group of elements that fills its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name, bool shown = true)
    {
        var o = Element(parent, name, 0, 0, 0, 0);
        o.SetActive(shown);
        return o;
    }

    /// <summary>
    /// A hidden screen over everything beneath it: a veil that dims and stops touches, and a card with a
    /// title. Returns the screen (the panel that is shown and hidden) and its card.
    /// </summary>
    public static (SceneObject Screen, SceneObject Card) Dialog(SceneObject parent, string name, string title,
        float width, float height, float y = 0)
    {
        var screen = Element(parent, name, 0, 0, Canvas.Width, Canvas.Height);
        screen.GetComponent<UiRect>()!.BlocksTouches = true;
        screen.AddComponent(new VeilArt());
        var card = Panel(screen, name + " Card", 0, y, width, height);
        if (title.Length > 0) Text(card, "Title", title, 0, height * 0.5f - 42, width - 40, 50, TitleSize, Palette.AccentHot);
        screen.SetActive(false);
        return (screen, card);
    }

    public static SceneObject Icon(SceneObject parent, string name, Icon icon, float x, float y, float size)
    {
        var o = Element(parent, name, x, y, size, size);
        o.AddComponent(new IconImage(icon));
        return o;
    }

    public static Button Button(SceneObject parent, string name, string caption, float x, float y, float width, float height,
        Action onClick, string handlerName, float fontSize = 28, ButtonStyle style = ButtonStyle.Primary, Icon icon = Common.Icon.None)
    {
        var o = Element(parent, name, x, y, width, height);
        var button = o.AddComponent(new Button(onClick, handlerName));
        o.AddComponent(new ButtonArt { Caption = caption, FontSize = fontSize, Style = style, Icon = icon });
        return button;
    }

    /// <summary>
    /// A button whose component is not in the scene yet: it is drawn and named after its click handler,
    /// and pressing it does nothing until the handler is attached to it.
    /// </summary>
    public static Button Pending(SceneObject parent, string name, string caption, float x, float y, float width, float height,
        string handlerName, float fontSize = 28, ButtonStyle style = ButtonStyle.Primary, Icon icon = Common.Icon.None) =>
        Button(parent, name, caption, x, y, width, height, static () => { }, handlerName, fontSize, style, icon);
}
