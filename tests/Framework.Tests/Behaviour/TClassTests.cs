/*
 * Checks the name-to-member maps that TClass builds by reflection, and its calls to methods by
 * class and method name. The maps are kept statically per class, so the constructor clears them;
 * otherwise a scan from an earlier test would hide the errors expected here. Rule breaches are
 * logged, not thrown, so the tests read them from the FrameworkHost's log. The nested classes
 * supply the name conflicts.
 */
using Engine;
using Framework.Tests.Support;
using QX;
using TClass = QX.qx.ui.TClass;

namespace Framework.Tests.Behaviour;

public sealed class TClassTests : IDisposable
{
    readonly FrameworkHost _fw = new();

    public TClassTests() => TClass.Clear();

    public void Dispose() => _fw.Dispose();

    public class Parent : BaseNode
    {
        public int shared = 1;
        public int parentOnly;
        public void Act() { }
        public void Inherited() { }
    }

    /// <summary>
    /// Redeclares one field and one method of Parent, because the two follow opposite rules: the
    /// derived method wins, but the ancestor's field wins.
    /// </summary>
    public class Child : Parent
    {
        public new int shared = 2;
        public int childOnly;
        public new void Act() { }
    }

    public class Hider : BaseNode
    {
        public new void OnEnable() { }
    }

    [Fact]
    public void The_depth_map_merges_ancestors_below_the_stop_class_a_derived_method_winning()
    {
        var methods = TClass.GetMethodInfoDepth(typeof(Child), typeof(BaseNode));
        Assert.Equal(typeof(Child), methods["Act"].DeclaringType);
        Assert.True(methods.ContainsKey("Inherited"));
        // The stop class itself is left out, so members declared on BaseNode do not appear.
        Assert.False(methods.ContainsKey("qx_Awake"));
    }

    [Fact]
    public void A_field_declared_again_below_an_ancestor_is_an_error_and_the_ancestor_wins()
    {
        var fields = TClass.GetFieldInfoDepth(typeof(Child), typeof(BaseNode));
        Assert.Equal(typeof(Parent), fields["shared"].DeclaringType);
        Assert.True(fields.ContainsKey("childOnly") && fields.ContainsKey("parentOnly"));
        Assert.False(fields.ContainsKey("dNodeCache"));
        // The message names class and field and says that a field may not exist more than once.
        Assert.True(_fw.Logged(LogLevel.Error, typeof(Child).FullName + ":shared 不能有多个。若一定要，请使用get函数或者重写函数等方法代替。"));
    }

    [Fact]
    public void Each_class_is_scanned_once_and_the_first_stop_class_decides()
    {
        var first = TClass.GetFieldInfoDepth(typeof(Child), typeof(BaseNode));
        // The cache key is the class alone, so this different stop class is ignored and the first
        // map comes back. The single logged error confirms that no second scan ran.
        var again = TClass.GetFieldInfoDepth(typeof(Child), typeof(Script));
        Assert.Same(first, again);
        Assert.Equal(1, _fw.Logs.Of(LogLevel.Error).Count(l => l.Contains(":shared ")));

        TClass.Clear();
        Assert.True(_fw.Logged(LogLevel.Log, "TClass Clear"));
        // Clear drops the stored maps, so the next request builds a new object.
        Assert.NotSame(first, TClass.GetFieldInfoDepth(typeof(Child), typeof(BaseNode)));
    }

    [Fact]
    public void Hiding_an_engine_hook_of_the_node_base_is_refused_with_the_sealed_error()
    {
        Assert.Contains("OnEnable", TClass.GetSDKSealedInfo().Keys);
        var methods = TClass.GetMethodInfoDict(typeof(Hider), null, true);
        // C# permits hiding OnEnable with "new", so the ban is enforced at run time: the method is
        // dropped from the map and an error is logged.
        Assert.False(methods.ContainsKey("OnEnable"));
        Assert.True(_fw.Logged(LogLevel.Error, typeof(Hider).FullName + ":OnEnable is sealed,can not override or new,please use PZAwake replace"));
    }

    public sealed class Callable
    {
        /// <summary>
        /// Counts constructor calls. Being static it outlives a test, so the test resets it first.
        /// </summary>
        public static int iCreated;
        public Callable() => iCreated++;
        public static string Twice(string s) => s + s;
        public int Add(int a, int b) => a + b;
    }

    [Fact]
    public void DOClassMethod_calls_static_methods_without_and_instance_methods_with_a_new_instance()
    {
        Callable.iCreated = 0;
        string sClass = typeof(Callable).FullName!;
        Assert.Equal("abab", TClass.DOClassMethod(sClass, "Twice", ["ab"]));
        // Still zero after the static call; the instance call below raises it to one.
        Assert.Equal(0, Callable.iCreated);
        Assert.Equal(5, TClass.DOClassMethod(sClass, "Add", [2, 3]));
        Assert.Equal(1, Callable.iCreated);
    }

    [Fact]
    public void DOClassMethod_logs_a_missing_class_and_a_missing_method()
    {
        // A missing class and a missing method both return null and leave an error in the log, so
        // a caller sees no exception.
        Assert.Null(TClass.DOClassMethod("No.Such.Class", "Init", null));
        Assert.True(_fw.Logged(LogLevel.Error, "类名为：No.Such.Class不存在"));
        string sClass = typeof(Callable).FullName!;
        Assert.Null(TClass.DOClassMethod(sClass, "Nope", null));
        Assert.True(_fw.Logged(LogLevel.Error, "类名为：" + sClass + "的Init函数不存在"));
    }
}
