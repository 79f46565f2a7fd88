namespace Rosin;

/// <summary>All that a pitcher's release point depends on.</summary>
public readonly record struct KeyPitchPos(ePitchForm FormToPitch, eCheckPitchForm FormToCheck, eDirection ThrowDirection, int BodyType);
