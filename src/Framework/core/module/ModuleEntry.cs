using System.Reflection;
using System.Runtime.ExceptionServices;

namespace QX;

/// <summary>The registry of live modules: one per class, created on first lookup, kept by descending priority.</summary>
public static partial class ModuleEntry
{
    /// <summary>Live modules by descending priority; equal priorities keep their creation order.</summary>
    static readonly List<ModuleAbstract> lFrameModules = new();

    // Walks iterate a snapshot, rebuilt only after the list changed, so modules may come and go during a walk.
    static ModuleAbstract[] s_Snapshot = [];
    static bool s_bSnapshotDirty;

    // Facade lookups remember their answer per asked type until the list changes, so a hit costs no walk.
    static int s_iVersion;

    static class Cached<T> where T : class
    {
        public static T? Module;
        public static int iVersion = -1;
    }

    // Classes whose constructor is running: looking one up again from inside it cannot succeed.
    static readonly HashSet<Type> s_Creating = new();

    /// <summary>The live modules in list order.</summary>
    internal static IReadOnlyList<ModuleAbstract> Modules => lFrameModules;

    /// <summary>Number of live modules.</summary>
    public static int iModuleCount => lFrameModules.Count;

    /// <summary>The module implementing interface <typeparamref name="T"/>: class "&lt;namespace&gt;.&lt;name without its I&gt;" of the framework.</summary>
    public static T GetModule<T>() where T : class
    {
        if (Cached<T>.iVersion == s_iVersion && Cached<T>.Module is { } hit) return hit;
        var moduleType = ModuleTypeOf<T>.Type ?? ModuleTypeOf<T>.Resolve();
        var module = GetModuleInternal(moduleType) as T;
        Cached<T>.Module = module;
        Cached<T>.iVersion = s_iVersion;
        return module!;
    }

    /// <summary>The module of exactly class <typeparamref name="T"/>, created on first use.</summary>
    public static T GetModuleInternal<T>() where T : ModuleAbstract
    {
        if (Cached<T>.iVersion == s_iVersion && Cached<T>.Module is { } hit) return hit;
        var module = (T)GetModuleInternal(typeof(T));
        Cached<T>.Module = module;
        Cached<T>.iVersion = s_iVersion;
        return module;
    }

    /// <summary>The module of exactly that class, created on first use.</summary>
    public static ModuleAbstract GetModuleInternal(Type moduleType)
    {
        var modules = lFrameModules;
        for (int i = 0; i < modules.Count; i++)
            if (modules[i].GetType() == moduleType) return modules[i];
        return CreateModule(moduleType);
    }

    /// <summary>The live module of class <typeparamref name="T"/>, or none; nothing is created.</summary>
    internal static T? Find<T>() where T : ModuleAbstract
    {
        foreach (var module in lFrameModules)
            if (module is T found) return found;
        return null;
    }

    static ModuleAbstract CreateModule(Type moduleType)
    {
        if (!s_Creating.Add(moduleType)) throw CannotCreate(moduleType);
        object? created;
        try { created = Activator.CreateInstance(moduleType); }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
            throw;
        }
        catch (Exception ex) when (ex is MissingMethodException or MemberAccessException or ArgumentException or NotSupportedException)
        {
            throw CannotCreate(moduleType);
        }
        finally { s_Creating.Remove(moduleType); }

        if (created is not ModuleAbstract module) throw CannotCreate(moduleType);
        Insert(module);
        module.CatchUpNewDay();
        return module;
    }

    static void Insert(ModuleAbstract module)
    {
        int priority = module.iPriority, at = lFrameModules.FindIndex(m => m.iPriority < priority);
        if (at < 0) lFrameModules.Add(module);
        else lFrameModules.Insert(at, module);
        Changed();
    }

    static void Changed()
    {
        s_bSnapshotDirty = true;
        s_iVersion++;
    }

    static ModuleAbstract[] Snapshot()
    {
        if (s_bSnapshotDirty)
        {
            s_Snapshot = lFrameModules.ToArray();
            s_bSnapshotDirty = false;
        }
        return s_Snapshot;
    }

    static Exception CannotCreate(Type moduleType) => new FrameworkException(TString.format("Can not create module '{0}'.", moduleType.FullName));

    static class ModuleTypeOf<T>
    {
        public static Type? Type;

        public static Type Resolve()
        {
            var face = typeof(T);
            if (!face.IsInterface) throw new FrameworkException(TString.format("You must get module by interface, but '{0}' is not.", face.FullName));
            string sName = TString.format("{0}.{1}", face.Namespace, face.Name.Substring(1));
            // Only the framework's own classes are modules; a game class of that name is never taken.
            return Type = typeof(ModuleAbstract).Assembly.GetType(sName)
                          ?? throw new FrameworkException(TString.format("Can not find module type '{0}'.", sName));
        }
    }
}
