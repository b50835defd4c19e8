using QX;

namespace Framework.Tests.Fixtures;

/// <summary>An entity that records what the module tells it.</summary>
public class ProbeEntity : Entity
{
    public bool bNewInstance;
    public int iUpdates;
    public int iRecycles;
    public Action<ProbeEntity>? whenUpdated;

    public override void OnInit(int entityId, string prefabId, bool isNewInstance, object? userData, object? otherData)
    {
        base.OnInit(entityId, prefabId, isNewInstance, userData, otherData);
        bNewInstance = isNewInstance;
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        iUpdates++;
        whenUpdated?.Invoke(this);
    }

    public override void OnRecycle() => iRecycles++;
}

public sealed class OtherEntity : Entity
{
}

/// <summary>Tries to attach itself to another entity while it is being hidden.</summary>
public sealed class ClingingEntity : Entity
{
    public int iParentId;

    public override void OnHide(object? userData) => ModuleEntry.GetModuleInternal<PrefabCommon>().AddChildEntity(Id, iParentId, null);
}

/// <summary>Breaks while it is being hidden.</summary>
public sealed class BrokenHideEntity : Entity
{
    public override void OnHide(object? userData) => throw new InvalidOperationException("hide hook broke");
}
