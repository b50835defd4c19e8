using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Engine;

namespace QX;

/// <summary>The one-line JSON text of any value as node info shows it: engine objects by name (a destroyed one as
/// null), a reference met again on its own path cut as "(cycle)", nesting cut as "(...)" below
/// <see cref="iMaxDepth"/>, long collections and texts shortened. Plain objects show their public fields and
/// readable properties (a value type with public fields only those); a property that throws is left out.</summary>
public static class DebugValueJson
{
    public const int iMaxDepth = 3;
    public const int iMaxItems = 32;
    public const int iMaxLength = 1000;
    public const string sCycle = "(cycle)";
    public const string sCut = "(...)";

    /// <summary>The value's text; empty for null. An error that escapes a value of the caller's (an enumeration or a
    /// text form that throws) is the caller's to handle.</summary>
    public static string ToJson(object? value)
    {
        if (value == null) return "";
        var writer = new Writer();
        writer.Value(value, 0);
        return writer.Text();
    }

    sealed class Writer
    {
        readonly StringBuilder _sb = new();
        readonly HashSet<object> _path = new(ReferenceEqualityComparer.Instance);

        bool Full => _sb.Length >= iMaxLength;

        public string Text() => Full ? _sb.ToString(0, iMaxLength) + "…" : _sb.ToString();

        public void Value(object? value, int depth)
        {
            if (Full) return;
            switch (value)
            {
                case null: _sb.Append("null"); return;
                case string s: Quote(s); return;
                case char c: Quote(c.ToString()); return;
                case bool b: _sb.Append(b ? "true" : "false"); return;
                case Enum e: Quote(e.ToString()); return;
                case float f: Number(f, float.IsFinite(f)); return;
                case double d: Number(d, double.IsFinite(d)); return;
                case EngineObject o:
                    if (EngineObject.IsAlive(o)) Quote(o.Name);
                    else _sb.Append("null");
                    return;
            }
            var type = value.GetType();
            if (type.IsPrimitive || value is decimal)
            {
                _sb.Append(Convert.ToString(value, CultureInfo.InvariantCulture));
                return;
            }
            if (IsTextLike(value))
            {
                Quote(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
                return;
            }
            if (depth >= iMaxDepth)
            {
                Quote(sCut);
                return;
            }
            bool bReference = !type.IsValueType;
            if (bReference && !_path.Add(value))
            {
                Quote(sCycle);
                return;
            }
            try
            {
                if (value is IDictionary map) Dictionary(map, depth);
                else if (value is IEnumerable items) Array(items, depth);
                else Members(value, type, depth);
            }
            finally
            {
                if (bReference) _path.Remove(value);
            }
        }

        // Values whose text form says all there is, whose members would only lead into the runtime's own objects, or
        // (a task's result) would wait on the main thread.
        static bool IsTextLike(object value) => value is DateTime or DateTimeOffset or TimeSpan or Guid or Uri or Version
            or Type or MemberInfo or Assembly or Delegate or IntPtr or UIntPtr or Pointer or System.Threading.Tasks.Task;

        void Number(IFormattable n, bool bFinite)
        {
            string s = n.ToString("R", CultureInfo.InvariantCulture);
            if (bFinite) _sb.Append(s);
            else Quote(s);
        }

        void Dictionary(IDictionary map, int depth)
        {
            _sb.Append('{');
            int i = 0;
            foreach (DictionaryEntry entry in map)
            {
                if (Full) return;
                if (i > 0) _sb.Append(',');
                if (i++ == iMaxItems)
                {
                    Quote(sCut);
                    _sb.Append(":null");
                    break;
                }
                Quote(Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "");
                _sb.Append(':');
                Value(entry.Value, depth + 1);
            }
            _sb.Append('}');
        }

        void Array(IEnumerable items, int depth)
        {
            _sb.Append('[');
            int i = 0;
            foreach (var item in items)
            {
                if (Full) return;
                if (i > 0) _sb.Append(',');
                if (i++ == iMaxItems)
                {
                    Quote(sCut);
                    break;
                }
                Value(item, depth + 1);
            }
            _sb.Append(']');
        }

        void Members(object value, Type type, int depth)
        {
            _sb.Append('{');
            bool bFirst = true;
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
            foreach (var field in fields)
            {
                if (Full) return;
                Member(field.Name, field.GetValue(value), ref bFirst, depth);
            }
            // A value type with fields is those fields (a vector, a colour, a matrix); its properties only restate them.
            if (type.IsValueType && fields.Length > 0)
            {
                _sb.Append('}');
                return;
            }
            foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
            {
                if (Full) return;
                if (property.GetIndexParameters().Length > 0 || property.GetGetMethod() == null) continue;
                object? member;
                try
                {
                    member = property.GetValue(value);
                }
                catch (Exception)
                {
                    continue;
                }
                Member(property.Name, member, ref bFirst, depth);
            }
            _sb.Append('}');
        }

        void Member(string sName, object? value, ref bool bFirst, int depth)
        {
            if (!bFirst) _sb.Append(',');
            bFirst = false;
            Quote(sName);
            _sb.Append(':');
            Value(value, depth + 1);
        }

        void Quote(string s)
        {
            _sb.Append('"');
            foreach (char c in s)
            {
                switch (c)
                {
                    case '"': _sb.Append("\\\""); break;
                    case '\\': _sb.Append("\\\\"); break;
                    case '\n': _sb.Append("\\n"); break;
                    case '\r': _sb.Append("\\r"); break;
                    case '\t': _sb.Append("\\t"); break;
                    default:
                        if (c < ' ') _sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                        else _sb.Append(c);
                        break;
                }
                if (Full) return;
            }
            _sb.Append('"');
        }
    }
}
