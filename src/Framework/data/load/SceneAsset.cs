namespace QX;

/// <summary>Stands for a loaded scene in the asset pool; releasing it unloads nothing.</summary>
public sealed class SceneAsset
{
}
