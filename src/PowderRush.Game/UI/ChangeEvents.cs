namespace PowderRush.Game.UI;

/// <summary>A number the views show changed (score, level, diamonds); animated asks for a count-up.</summary>
public delegate void ChangeStringEvent(float value, bool animated);

/// <summary>Something the views react to without a value (too few diamonds).</summary>
public delegate void ChangeEvent();
