using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;

namespace QX;

/// <summary>The members node info lists for a type, and the text of a member's value.</summary>
static class NodeMembers
{
    public readonly struct Member
    {
        public readonly string sName;
        public readonly bool bNonPublic;
        readonly PropertyInfo? _property;
        readonly FieldInfo? _field;

        public Member(PropertyInfo property, MethodInfo getter)
        {
            sName = property.Name;
            bNonPublic = !getter.IsPublic;
            _property = property;
            _field = null;
        }

        public Member(FieldInfo field)
        {
            sName = field.Name;
            bNonPublic = !field.IsPublic;
            _property = null;
            _field = field;
        }

        /// <summary>The member's value now; false when reading it fails in any way.</summary>
        public bool TryRead(object obj, out object? value)
        {
            value = null;
            try
            {
                if (_field != null) value = _field.GetValue(_field.IsStatic ? null : obj);
                else if (_property is { } p && p.GetIndexParameters().Length == 0)
                {
                    var getter = p.GetGetMethod(true)!;
                    value = p.GetValue(getter.IsStatic ? null : obj);
                }
                else return false;
                return true;
            }
            catch (Exception)
            {
                return false;
            }
        }
    }

    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>The properties and then the fields of the type and its bases, instance and static; a name met again
    /// lower in the hierarchy, or a compiler's backing field of a property, is listed once.</summary>
    public static List<Member> Of(Type type, bool bIncludeNonPublic)
    {
        var flags = bIncludeNonPublic ? Public | BindingFlags.NonPublic : Public;
        var members = new List<Member>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var t = type; t != null; t = t.BaseType)
            foreach (var property in t.GetProperties(flags))
                if (property.GetGetMethod(bIncludeNonPublic) is { } getter && property.GetIndexParameters().Length == 0 && names.Add(property.Name))
                    members.Add(new Member(property, getter));
        for (var t = type; t != null; t = t.BaseType)
            foreach (var field in t.GetFields(flags))
                if (!field.IsDefined(typeof(CompilerGeneratedAttribute)) && names.Add(field.Name)) members.Add(new Member(field));
        return members;
    }

    /// <summary>The value as node info writes it: its JSON text, else the engine's field JSON, else its text form,
    /// which also stands in for "{}"; empty for null.</summary>
    public static string TextOf(object? value)
    {
        if (value == null) return "";
        string sText;
        try
        {
            sText = DebugValueJson.ToJson(value);
        }
        catch (Exception)
        {
            try
            {
                sText = JsonText.Write(value);
            }
            catch (Exception)
            {
                return TextForm(value) ?? "";
            }
        }
        if (sText.Length == 0 || sText == "{}") sText = TextForm(value) ?? sText;
        return sText;
    }

    static string? TextForm(object value)
    {
        try
        {
            return value.ToString();
        }
        catch (Exception)
        {
            return null;
        }
    }
}
