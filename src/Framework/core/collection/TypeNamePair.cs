/*
 * Pairs a type with an optional name as a value key compared by both parts, so one type can be
 * registered several times under different names.
 */
namespace QX;

/// <summary>The (type, name) key under which object pools and state machines are registered; the name is never null.</summary>
public readonly struct TypeNamePair : IEquatable<TypeNamePair>
{
    private readonly Type m_Type;
    private readonly string m_Name;

    public TypeNamePair(Type type) : this(type, string.Empty) { }

    public TypeNamePair(Type type, string? name)
    {
        m_Type = type ?? throw new FrameworkException("Type is invalid.");
        m_Name = name ?? string.Empty;
    }

    public Type Type => m_Type;

    /// <summary>
    /// A default value skips the constructors and has a null m_Name; reading it as empty keeps
    /// equality and hashing working on such a key.
    /// </summary>
    public string Name => m_Name ?? string.Empty;

    public override string ToString()
    {
        if (m_Type == null) throw new FrameworkException("Type is invalid.");
        string typeName = m_Type.FullName ?? m_Type.Name;
        // For System.String, the name "a" gives "System.String.a" and an empty name gives
        // "System.String".
        return string.IsNullOrEmpty(m_Name) ? typeName : $"{typeName}.{m_Name}";
    }

    /// <summary>
    /// Hashes the name ordinally, as Equals compares it, so equal pairs get equal hashes.
    /// </summary>
    public override int GetHashCode() => (m_Type?.GetHashCode() ?? 0) ^ Name.GetHashCode(StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is TypeNamePair other && Equals(other);

    public bool Equals(TypeNamePair value) => m_Type == value.m_Type && string.Equals(Name, value.Name, StringComparison.Ordinal);

    public static bool operator ==(TypeNamePair a, TypeNamePair b) => a.Equals(b);

    public static bool operator !=(TypeNamePair a, TypeNamePair b) => !a.Equals(b);
}
