namespace QX;

public static partial class ModuleEntry
{
    /// <summary>Updates every ready module in list order; called once a frame by the manager.</summary>
    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        var modules = Snapshot();
        for (int i = 0; i < modules.Length; i++)
        {
            var module = modules[i];
            if (!module.bShutdown && module.IsInitEnd(false)) module.Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Every live module has finished initialising; the last one that has not is named at dev level.</summary>
    public static bool IsInitEnd()
    {
        for (int i = lFrameModules.Count - 1; i >= 0; i--)
        {
            var module = lFrameModules[i];
            if (module.IsInitEnd(false)) continue;
            qx.log.Dev(module);
            return false;
        }
        return true;
    }

    /// <summary>Shuts every module down from the last to the first, also those created meanwhile, then clears the pools and the type cache.</summary>
    public static void Shutdown()
    {
        // Taking the last each time also reaches modules created by another module's shutdown; the budget
        // ends a pair of modules that keep recreating each other.
        int budget = lFrameModules.Count * 4 + 64;
        while (lFrameModules.Count > 0 && budget-- > 0)
        {
            var module = lFrameModules[^1];
            // One failing module must not keep the others alive through the exit.
            try { module.Shutdown(); }
            catch (Exception ex) { Engine.Log.Exception(ex); }
            finally { Remove(module); }
        }
        foreach (var module in lFrameModules) module.bShutdown = true;
        lFrameModules.Clear();
        Changed();
        ReferencePool.ClearAll();
        TAssembly.Clear();
    }

    /// <summary>Shuts down the module of class <typeparamref name="T"/> (creating it if absent) and removes it.</summary>
    public static void ShutdownModule<T>() where T : ModuleAbstract
    {
        var module = GetModuleInternal<T>();
        try { module.Shutdown(); }
        finally { Remove(module); }
    }

    static void Remove(ModuleAbstract module)
    {
        module.bShutdown = true;
        if (lFrameModules.Remove(module)) Changed();
    }

}
