namespace Rosin;

/// <summary>Offers an operation of a developer component as a button of the in-game inspector.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VLInspectorToShowFunc : Attribute;

/// <summary>Keeps a public field of a developer component out of the in-game inspector.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HideInInspectorAttribute : Attribute;
