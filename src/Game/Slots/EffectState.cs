namespace ArenaBrawl.Game.Slots;

/// <summary>The states of the small effect and UI controllers, by short name.</summary>
public static class EffectState
{
    /// <summary>Where a one-shot effect rests between plays.</summary>
    public const string Idle = "Idle";
    /// <summary>The touch ripple.</summary>
    public const string Touch = "Touch";
    /// <summary>A refusal indicator's flash.</summary>
    public const string NoMoney = "NoMoney_On";
    /// <summary>The money-change label's pop.</summary>
    public const string ChangeValue = "ChangeValue_On";
    /// <summary>A banner's show.</summary>
    public const string TextShow = "TextShow_On";
    public const string DoorOpen = "Door_Open";
    public const string DoorClosed = "Door_Closed";
    /// <summary>The skill gauge, not full.</summary>
    public const string GaugeOff = "Off";
    /// <summary>The skill gauge, full.</summary>
    public const string GaugeOn = "On";
    /// <summary>The healing herb's glow.</summary>
    public const string Heal = "Heal";
    /// <summary>The ninja's flash bang.</summary>
    public const string Flash = "Flash";
    /// <summary>A hit spark.</summary>
    public const string Spark = "Spark";
    /// <summary>The continue's wave.</summary>
    public const string Wave = "Wave";
}
