using System.Reflection;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Engine.Physics;

// Jitter keeps each body's contacts and connections, each island's bodies and the world's arbiter table in
// collections that start small and grow inside its step as touches begin, so a level's fresh bodies would allocate
// in the frames of their first hits. They are given room when the world is made and when a body gets its first shape
// instead (Jitter offers no setting for it). Should another Jitter build lack these fields, it only grows them in its step.
static class NativeCapacity
{
    // Scenery (the ground) touches most of a level's bodies; a ragdoll's bone is joined to a few and touches a few.
    const int SceneryContacts = 32, Contacts = 16, Connections = 32, IslandBodies = 32;
    // Per shard of the arbiter table: a busy level holds a few hundred touching pairs.
    const int ArbitersPerShard = 32;
    static bool s_missing;

    internal static void Reserve(World world)
    {
        var table = typeof(World).GetField("arbiters", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(world);
        var shards = table?.GetType().GetField("dictionaries", BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(table);
        if (shards is not Dictionary<ArbiterKey, Arbiter>[] dictionaries) return;
        foreach (var shard in dictionaries) shard.EnsureCapacity(ArbitersPerShard);
    }

    internal static void Reserve(RigidBody body, bool scenery)
    {
        if (s_missing) return;
        try
        {
            ContactsOf(body).EnsureCapacity(scenery ? SceneryContacts : Contacts);
            var connections = ConnectionsOf(body);
            if (connections.Capacity < Connections) connections.Capacity = Connections;
            if (IslandOf(body) is { } island) BodiesOf(island).EnsureCapacity(IslandBodies);
        }
        catch (MissingFieldException)
        {
            s_missing = true;
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalContacts")]
    static extern ref HashSet<Arbiter> ContactsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalConnections")]
    static extern ref List<RigidBody> ConnectionsOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalIsland")]
    static extern ref Island? IslandOf(RigidBody body);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "InternalBodies")]
    static extern ref HashSet<RigidBody> BodiesOf(Island island);
}
