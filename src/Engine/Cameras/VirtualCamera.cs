using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// A camera placement that follows a target at a world offset and turns to look at another, with damping.
/// The highest-priority active virtual camera drives the main camera (see <see cref="CameraDirector"/>).
/// </summary>
public sealed class VirtualCamera : Script
{
    static readonly List<VirtualCamera> s_active = new();
    static int s_activations;

    [SerializeField] int _priority = 10;
    [SerializeField] float _fieldOfView = 60f;

    /// <summary>The transform followed; none keeps the camera where it is placed.</summary>
    public Transform? Follow;

    /// <summary>The transform looked at; none keeps the camera's own rotation.</summary>
    public Transform? LookAt;

    /// <summary>World offset from the follow target.</summary>
    public Vector3 FollowOffset = new(0f, 5f, -10f);

    /// <summary>Seconds the position takes to close most (63%) of its gap; 0 snaps.</summary>
    public float PositionDamping = 0.5f;

    /// <summary>Seconds the rotation takes to close most of its gap; 0 snaps.</summary>
    public float RotationDamping;

    internal int ActivationOrder;
    bool _placed;

    /// <summary>Higher priority wins; equal priorities go to the one activated last.</summary>
    public int Priority { get => _priority; set => _priority = value; }

    /// <summary>Vertical field of view given to the main camera while live.</summary>
    public float FieldOfView { get => _fieldOfView; set => _fieldOfView = Math.Clamp(value, 1f, 179f); }

    /// <summary>Active and enabled virtual cameras.</summary>
    public static IReadOnlyList<VirtualCamera> Active => s_active;

    internal static List<VirtualCamera> ActiveList => s_active;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        ActivationOrder = ++s_activations;
        _placed = false;
        s_active.Add(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable() => s_active.Remove(this);

    internal static void Reset()
    {
        s_active.Clear();
        s_activations = 0;
    }

    /// <summary>Moves the camera towards its follow and look-at goals over dt seconds; the first update snaps.</summary>
    public void UpdatePose(float dt)
    {
        var t = Transform;
        var position = t.Position;
        if (Follow != null && !Follow.IsDestroyed)
        {
            var goal = Follow.Position + FollowOffset;
            position = _placed ? Vector3.Lerp(position, goal, Blend(PositionDamping, dt)) : goal;
        }
        var rotation = t.Rotation;
        if (LookAt != null && !LookAt.IsDestroyed)
        {
            var forward = LookAt.Position - position;
            if (forward.LengthSquared() > 1e-10f)
            {
                var goal = Quat.LookRotation(forward, Vector3.UnitY);
                rotation = _placed ? Quaternion.Slerp(rotation, goal, Blend(RotationDamping, dt)) : goal;
            }
        }
        _placed = true;
        t.SetPositionAndRotation(position, rotation);
    }

    /// <summary>Snaps to the goals at the next update.</summary>
    public void Snap() => _placed = false;

    static float Blend(float damping, float dt) => damping <= 0f ? 1f : 1f - MathF.Exp(-dt / damping);
}
