using Engine;

namespace QX;

public static partial class qx
{
    public static partial class ui
    {
        /// <summary>Node-tree utilities: walks, lookups by name and paths.</summary>
        public static partial class TNode
        {
            /// <summary>The node itself (when the list is new) and its descendants, pre-order, skipping subtrees whose
            /// name starts with a character of <paramref name="lExclude"/>.</summary>
            public static List<Transform> GetAllChildren(Transform node, List<Transform>? lChildren = null, List<string>? lExclude = null)
            {
                if (lChildren == null)
                {
                    lChildren = new List<Transform> { node };
                }
                GetAllChildren(node, ref lChildren, " ", lExclude);
                return lChildren;
            }

            /// <summary>Depth-first, pre-order walk of the descendants: a name starting with an entry of <paramref name="lExclude"/>
            /// hides its subtree; a name starting with <paramref name="sExclude"/> hides the node only.</summary>
            public static void GetAllChildren(Transform node, ref List<Transform> lChildren, string sExclude, List<string>? lExclude = null)
            {
                for (int i = 0; i < node.ChildCount; i++)
                {
                    var child = node.GetChild(i);
                    string sName = child.SceneObject.Name;
                    if (StartsWithAny(sName, lExclude)) continue;
                    if (!StartsWith(sName, sExclude)) lChildren.Add(child);
                    GetAllChildren(child, ref lChildren, sExclude, lExclude);
                }
            }

            // An empty name is never excluded.
            static bool StartsWith(string sName, string? sPrefix) =>
                sName.Length > 0 && !string.IsNullOrEmpty(sPrefix) && sName.StartsWith(sPrefix, StringComparison.Ordinal);

            static bool StartsWithAny(string sName, List<string>? lPrefixes)
            {
                if (lPrefixes == null) return false;
                foreach (string sPrefix in lPrefixes)
                    if (StartsWith(sName, sPrefix)) return true;
                return false;
            }

            /// <summary>The direct children as scene objects or transforms; empty for any other <typeparamref name="T"/>.</summary>
            public static List<T> GetChildren<T>(Transform node) where T : class
            {
                var list = new List<T>();
                bool bObjects = typeof(T) == typeof(SceneObject), bTransforms = typeof(T) == typeof(Transform);
                if (!bObjects && !bTransforms) return list;
                for (int i = 0; i < node.ChildCount; i++)
                {
                    var child = node.GetChild(i);
                    list.Add(bObjects ? (T)(object)child.SceneObject : (T)(object)child);
                }
                return list;
            }

            /// <summary>The first node, pre-order over the node and its descendants, with that name; null when none.</summary>
            public static Transform? FindChild(Transform node, string sChildName, bool bIncludeInactive = true)
            {
                if (!bIncludeInactive && !node.SceneObject.ActiveInHierarchy) return null;
                if (node.SceneObject.Name == sChildName) return node;
                for (int i = 0; i < node.ChildCount; i++)
                    if (FindChild(node.GetChild(i), sChildName, bIncludeInactive) is { } found) return found;
                return null;
            }

            public static T? FindChildComponent<T>(Transform node, string sChildName, bool bIncludeInactive = false) where T : class =>
                FindChild(node, sChildName, bIncludeInactive)?.SceneObject.GetComponent<T>();

            /// <summary>The names from below <paramref name="nodePar"/> (or from the root) down to the node, joined by "/".</summary>
            public static string GetNodeChildPath(Transform nodeChild, Transform? nodePar = null)
            {
                var names = new List<string>();
                for (var node = nodeChild; node != null && node != nodePar; node = node.Parent) names.Add(node.SceneObject.Name);
                names.Reverse();
                return string.Join("/", names);
            }

            /// <summary>The names from the root down to the node, appended to <paramref name="list"/>.</summary>
            public static List<string> GetNodePathList(Transform transform, List<string>? list = null)
            {
                list ??= new List<string>();
                int iStart = list.Count;
                for (var node = transform; node != null; node = node.Parent) list.Insert(iStart, node.SceneObject.Name);
                return list;
            }

            /// <summary>Objects by the part of their name before the first "#" or "@", over the object and its descendants;
            /// names with "$" or "@" are skipped, as is everything below a name with "$" or "#".</summary>
            public static Dictionary<string, SceneObject> StorageNodes(SceneObject go, Dictionary<string, SceneObject>? nodes = null, bool includeInactive = false)
            {
                nodes ??= new Dictionary<string, SceneObject>();
                Store(go, nodes, includeInactive, true);
                return nodes;
            }

            static void Store(SceneObject go, Dictionary<string, SceneObject> nodes, bool includeInactive, bool bRoot)
            {
                if (!includeInactive && !go.ActiveInHierarchy) return;
                string sName = go.Name;
                if (!sName.Contains('$') && !sName.Contains('@'))
                {
                    string sKey = sName.Split(['#', '@'], StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
                    if (nodes.ContainsKey(sKey)) Log.Warning("含有同名节点，名称为:" + sKey);
                    else nodes.Add(sKey, go);
                }
                if (!bRoot && (sName.Contains('$') || sName.Contains('#'))) return;
                var transform = go.Transform;
                for (int i = 0; i < transform.ChildCount; i++) Store(transform.GetChild(i).SceneObject, nodes, includeInactive, false);
            }
        }
    }
}
