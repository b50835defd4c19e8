using System.Reflection;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        public static partial class TClass
        {
            /// <summary>Calls a public method of a class found by its full name: a static one without a target, an
            /// instance one on a new instance; the method's result, or null when the class or method is missing.</summary>
            public static object? DOClassMethod(string sClassName, string sMethod, object?[]? lParams)
            {
                var type = string.IsNullOrEmpty(sClassName) ? null : TAssembly.GetType(sClassName);
                if (type == null)
                {
                    log.Error("类名为：" + sClassName + "不存在");
                    return null;
                }
                var method = Array.Find(type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance), m => m.Name == sMethod);
                if (method == null)
                {
                    log.Error("类名为：" + sClassName + "的Init函数不存在");
                    return null;
                }
                object? target = method.IsStatic ? null : Activator.CreateInstance(type);
                return method.Invoke(target, lParams);
            }
        }
    }
}
