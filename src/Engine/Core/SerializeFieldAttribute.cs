namespace Engine;

/// <summary>Marks a non-public field of a component as saved in prefab files and copied by cloning.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
