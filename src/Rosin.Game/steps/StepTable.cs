namespace Rosin;

/// <summary>The step objects of one family, by step.</summary>
public sealed class StepTable : Dictionary<eGameStep, VLBaseGameStep>;
