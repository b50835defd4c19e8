using System.Reflection;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Reflection caches of the fields and methods per class that name binding reads; each class is scanned once.</summary>
        public static partial class TClass
        {
            const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

            static Dictionary<string, bool>? dSealedFun;
            static readonly Dictionary<string, Dictionary<string, MethodInfo>> dClassFuncs = new();
            static readonly Dictionary<string, Dictionary<string, MethodInfo>> dClassFuncsDepth = new();
            static readonly Dictionary<string, Dictionary<string, FieldInfo>> dClassFields = new();
            static readonly Dictionary<string, Dictionary<string, FieldInfo>> dClassFieldsDepth = new();

            /// <summary>The names of the instance methods <see cref="BaseNodeIReference"/> declares: the engine hooks a node must not hide.</summary>
            public static Dictionary<string, bool> GetSDKSealedInfo()
            {
                if (dSealedFun != null) return dSealedFun;
                dSealedFun = new Dictionary<string, bool>();
                foreach (var method in typeof(BaseNodeIReference).GetMethods(Declared)) dSealedFun[method.Name] = true;
                return dSealedFun;
            }

            /// <summary>The methods the class itself declares, merged into <paramref name="dMethods"/> (a new map when null).</summary>
            public static Dictionary<string, MethodInfo> GetMethodInfoDict(Type type, Dictionary<string, MethodInfo>? dMethods = null, bool bSDKSealed = false)
            {
                string sKey = type.FullName ?? type.Name;
                if (!dClassFuncs.TryGetValue(sKey, out var classMap))
                {
                    classMap = new Dictionary<string, MethodInfo>();
                    var sealedNames = bSDKSealed ? GetSDKSealedInfo() : null;
                    foreach (var method in type.GetMethods(Declared))
                    {
                        if (sealedNames != null && sealedNames.ContainsKey(method.Name))
                        {
                            log.Error(TString.format("{0} is sealed,can not override or new,please use PZAwake replace", sKey + ":" + method.Name));
                            continue;
                        }
                        classMap[method.Name] = method;
                    }
                    dClassFuncs[sKey] = classMap;
                }
                dMethods ??= new Dictionary<string, MethodInfo>();
                foreach (var pair in classMap) dMethods[pair.Key] = pair.Value;
                return dMethods;
            }

            /// <summary>The methods of the class and its ancestors below <paramref name="typeEnd"/>, a derived one replacing an ancestor's.</summary>
            /// <remarks>Cached by class alone: the first call's stop class decides.</remarks>
            public static Dictionary<string, MethodInfo> GetMethodInfoDepth(Type type, Type? typeEnd = null, Dictionary<string, MethodInfo>? dMethods = null, bool bSDKSealed = false)
            {
                string sKey = type.FullName ?? type.Name;
                if (!dClassFuncsDepth.TryGetValue(sKey, out var depth))
                {
                    depth = new Dictionary<string, MethodInfo>();
                    MergeMethods(type, typeEnd, depth, bSDKSealed);
                    dClassFuncsDepth[sKey] = depth;
                }
                dMethods ??= new Dictionary<string, MethodInfo>();
                foreach (var pair in depth) dMethods[pair.Key] = pair.Value;
                return dMethods;
            }

            static void MergeMethods(Type type, Type? typeEnd, Dictionary<string, MethodInfo> into, bool bSDKSealed)
            {
                if (type.BaseType is { } parent && parent != typeEnd) MergeMethods(parent, typeEnd, into, false);
                GetMethodInfoDict(type, into, bSDKSealed);
            }

            /// <summary>The method of that name, over the class chain or the class alone; null when none.</summary>
            public static MethodInfo? GetMethodInfo(Type type, string sFunName, bool bDepth = true, Type? typeEnd = null)
            {
                var map = bDepth ? GetMethodInfoDepth(type, typeEnd) : GetMethodInfoDict(type);
                return map.GetValueOrDefault(sFunName);
            }

            /// <summary>The fields the class itself declares; a name already met (here or in <paramref name="dFields"/>) is an error and left out.</summary>
            public static Dictionary<string, FieldInfo> GetFieldInfoDict(Type type, Dictionary<string, FieldInfo>? dFields = null)
            {
                string sKey = type.FullName ?? type.Name;
                if (!dClassFields.TryGetValue(sKey, out var classMap))
                {
                    classMap = new Dictionary<string, FieldInfo>();
                    foreach (var field in type.GetFields(Declared))
                    {
                        if (classMap.ContainsKey(field.Name) || (dFields != null && dFields.ContainsKey(field.Name)))
                        {
                            log.Error(TString.format("{0} 不能有多个。若一定要，请使用get函数或者重写函数等方法代替。", sKey + ":" + field.Name));
                            continue;
                        }
                        classMap[field.Name] = field;
                    }
                    dClassFields[sKey] = classMap;
                }
                dFields ??= new Dictionary<string, FieldInfo>();
                foreach (var pair in classMap) dFields[pair.Key] = pair.Value;
                return dFields;
            }

            /// <summary>The fields of the class and its ancestors below <paramref name="typeEnd"/>; cached by class alone.</summary>
            /// <remarks>Without <paramref name="dFields"/> the cached map itself is returned, to be read only.</remarks>
            public static Dictionary<string, FieldInfo> GetFieldInfoDepth(Type type, Type? typeEnd = null, Dictionary<string, FieldInfo>? dFields = null)
            {
                string sKey = type.FullName ?? type.Name;
                if (!dClassFieldsDepth.TryGetValue(sKey, out var depth))
                {
                    depth = new Dictionary<string, FieldInfo>();
                    MergeFields(type, typeEnd, depth);
                    dClassFieldsDepth[sKey] = depth;
                }
                if (dFields == null) return depth;
                foreach (var pair in depth) dFields[pair.Key] = pair.Value;
                return dFields;
            }

            static void MergeFields(Type type, Type? typeEnd, Dictionary<string, FieldInfo> into)
            {
                if (type.BaseType is { } parent && parent != typeEnd) MergeFields(parent, typeEnd, into);
                GetFieldInfoDict(type, into);
            }

            /// <summary>Empties the class caches when the framework clears its modules; the sealed set stays.</summary>
            public static void Clear()
            {
                log.Info("TClass Clear");
                dClassFuncs.Clear();
                dClassFields.Clear();
                dClassFieldsDepth.Clear();
                dClassFuncsDepth.Clear();
            }
        }
    }
}
