namespace Rosin;

/// <summary>A finger, and where it is in the units of the reference resolution.</summary>
public readonly record struct TouchEventParam(int iTouchPingerID, Vector2 vTouchPos);
