using Engine;
using QX;

namespace Game;

/// <summary>The game's start-up object: starts the framework and takes over once its staged start-up is complete.</summary>
public sealed class Loading : Script
{
    /// <summary>The one start-up object.</summary>
    public static Loading? instance;

    protected override void Awake()
    {
        instance = this;
        qx.Init(initComplete);
    }

    void initComplete() => qx.log.Info("Loading initComplete");

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
