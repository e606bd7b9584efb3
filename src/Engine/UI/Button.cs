namespace ArenaBrawl.Engine;

/// <summary>
/// A pressable UI element. A touch that begins and ends inside it clicks it; the click handler runs at
/// the start of the frame, before every frame step.
/// </summary>
public sealed class Button : Component
{
    public Button(Action onClick, string handlerName)
    {
        OnClick = onClick;
        HandlerName = handlerName;
    }

    public Action OnClick { get; set; }

    /// <summary>The name of the click handler ("Click_Button_Start"), for scripts and tests.</summary>
    public string HandlerName { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>A pointer hovers over the button this frame.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>The keys or the pad have moved the menu focus here: a confirm presses it.</summary>
    public bool IsFocused { get; set; }

    /// <summary>A touch that began on the button is still down.</summary>
    public bool IsPressed { get; internal set; }

    public UiRect Rect => GetComponent<UiRect>() ?? throw new InvalidOperationException($"{Owner.Name} has no UiRect.");
}
