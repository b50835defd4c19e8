namespace Engine.Animation;

/// <summary>A chain of bones from its root outwards; the first bone hangs from <see cref="Parent"/> (a bone of an earlier chain) or is free.</summary>
[Serializable]
public sealed class RagdollChain
{
    /// <summary>Name of the chain ("core", "left arm" ...).</summary>
    public string Name = "";

    /// <summary>Bone of an earlier chain this chain's first bone is jointed to; none for the core chain.</summary>
    public Transform? Parent;

    /// <summary>The bones, root first.</summary>
    public List<RagdollBoneSetup> Bones = new();
}
