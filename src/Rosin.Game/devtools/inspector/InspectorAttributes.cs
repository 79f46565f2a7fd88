namespace Rosin;

/// <summary>Offers an operation of a developer component as a button of the in-game inspector.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VLInspectorToShowFunc : Attribute;

/// <summary>Keeps a public field of a developer component out of the in-game inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInInspectorAttribute : Attribute;

/// <summary>Shows a field of a developer component that is not public in the in-game inspector, to read only.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ShowInInspectorAttribute : Attribute;
