using Engine;
using Engine.Animation;

namespace Game;

/// <summary>Moves a whole ragdoll between the layers of a loose monster and of a held or thrown body.</summary>
public static class ragdoll_layers
{
    public static void User_Layer_Throw(this Ragdoll ragdoll) => SetLayer(ragdoll, Layers.NameToLayer("throw"));

    public static void User_Layer_Monster(this Ragdoll ragdoll) => SetLayer(ragdoll, Layers.NameToLayer("monster"));

    // Chain by chain, bone by bone, as the ragdoll was set up: a bone whose collider is gone keeps its layer.
    static void SetLayer(Ragdoll ragdoll, int layer)
    {
        foreach (var chain in ragdoll.Chains)
        {
            foreach (var setup in chain.Bones)
            {
                if (setup.Bone == null || ragdoll.FindBone(setup.Bone) is not { } twin || !EngineObject.IsAlive(twin.Collider)) continue;
                twin.SceneObject.Layer = layer;
            }
        }
    }
}
