/*
 * Routes callers to the framework's modules through static properties, so game code can write
 * qx.audio or qx.load without holding an object. The properties store nothing: the type argument
 * is the lookup key passed to ModuleEntry, and a read after ResetState has called
 * ModuleEntry.Shutdown cannot return a reference remembered here. The one piece of state in this
 * part is the start-up flag, which bEditor and the loops of Loom consult and ResetState clears.
 */
namespace QX;

/// <summary>The one door to the framework: each accessor looks its module up anew in the registry.</summary>
public static partial class qx
{
    /// <summary>Start-up is complete; set by the completion steps, cleared by the exit request.</summary>
    public static bool bInitComplete;

    public static IPackageCommon package => ModuleEntry.GetModule<IPackageCommon>();
    public static IPayCommon pay => ModuleEntry.GetModule<IPayCommon>();
    public static IPayEffectCommon payEffect => ModuleEntry.GetModule<IPayEffectCommon>();
    public static IAdsCommon ad => ModuleEntry.GetModule<IAdsCommon>();
    public static IShareCommon share => ModuleEntry.GetModule<IShareCommon>();
    public static IMobClickCpp mobClick => ModuleEntry.GetModule<IMobClickCpp>();
    public static IDebugModule debug => ModuleEntry.GetModule<IDebugModule>();
    /// <summary>
    /// The bEditor getter warns through this property, so reading bEditor before start-up is
    /// complete also performs a module lookup.
    /// </summary>
    public static IGameLog log => ModuleEntry.GetModule<IGameLog>();
    public static IEventCommon events => ModuleEntry.GetModule<IEventCommon>();
    /// <summary>
    /// Asked for by its concrete class and through GetModuleInternal, where the neighbouring
    /// properties pass an interface to GetModule; a change to the public lookup alone does not
    /// reach this one.
    /// </summary>
    public static MessageCommon message => ModuleEntry.GetModuleInternal<MessageCommon>();
    public static IFsmCommon fsm => ModuleEntry.GetModule<IFsmCommon>();
    public static ILocalStorageCommon localStorage => ModuleEntry.GetModule<ILocalStorageCommon>();
    public static ITimeCommon time => ModuleEntry.GetModule<ITimeCommon>();
    public static ILoadCommon load => ModuleEntry.GetModule<ILoadCommon>();
    public static ISceneCommon scene => ModuleEntry.GetModule<ISceneCommon>();
    public static IPrefabCommon prefab => ModuleEntry.GetModule<IPrefabCommon>();
    public static IConfigCommon config => ModuleEntry.GetModule<IConfigCommon>();
    public static ILanguageCommon language => ModuleEntry.GetModule<ILanguageCommon>();
    public static IAudioCommon audio => ModuleEntry.GetModule<IAudioCommon>();
    public static IImageCommon image => ModuleEntry.GetModule<IImageCommon>();
    public static IWindowCommon window => ModuleEntry.GetModule<IWindowCommon>();

    /// <summary>The economy modules: <c>qx.module.ins</c>, <c>qx.module.dialTurn</c>, <c>qx.module.offline</c>.</summary>
    public static class module
    {
        /// <summary>
        /// The nested class only groups names: these lookups use the same ModuleEntry call as the
        /// properties above.
        /// </summary>
        public static IInsModule ins => ModuleEntry.GetModule<IInsModule>();
        public static IModuleDialTurnCore dialTurn => ModuleEntry.GetModule<IModuleDialTurnCore>();
        public static IModuleOfflineCore offline => ModuleEntry.GetModule<IModuleOfflineCore>();
    }
}
